/*
 * Builds one row with a dropdown of recent drives and two buttons, and keeps it current through a
 * Live callback. The callback and the PLAY handler share the captured variable latest, so the
 * index picked in the dropdown must address the same list its options were made from.
 */
using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;

namespace Kaltmere.Content;

/// <summary>The list of recorded drives, with buttons to replay one and to record another.</summary>
internal static class RecorderRows
{
    private const float Height = 60;

    /// <summary>As many as an open list has room for.</summary>
    private const int MostListed = 10;

    private static List<ZEVN_Recorder.RecordedClip> Clips => ZEVN_Records.Instance?.records ?? [];

    public static void AddTo(StackLayout column, Action onStart)
    {
        List<ZEVN_Recorder.RecordedClip> latest = [];
        StackLayout row = column.Row(10).Named("Recorder");
        Dropdown list = row.Dropdown([]).Equal();
        Button play = row.Button("PLAY", () => ZEVN.StartStopReplay(PlayersCar, latest[list.Value]), Icons.Play)
            .Tall(Height);
        Button record = row.Button("REC", () => ZEVN.StartStopRecord(PlayersCar), Icons.Record).Tall(Height);
        play.Clicked += onStart;
        record.Clicked += onStart;

        // Starts at -1, which no count equals, so the first Live run fills the list even when
        // there are no clips.
        int listed = -1;
        row.Live(() =>
        {
            record.Interactable = PlayersCar?.OtherAddonsManager?.Recorder is not null;
            play.Interactable = list.Interactable = record.Interactable && Clips.Count > 0;
            if (listed == Clips.Count)
                return;

            listed = Clips.Count;
            // Sorted by leading number, highest first: names starting with 3_, 12_ and 7_ are
            // listed as 12, 7, 3, and a name without a number counts as -1 and comes after them.
            latest = [.. Clips.OrderByDescending(NumberOf).Take(MostListed)];
            list.Options = listed == 0 ? ["No drives yet"] : [.. latest.Select(clip => clip.recordName ?? "")];
            list.SetSilently(0);
        });
    }

    /// <summary>The recorder starts each name with a running number.</summary>
    private static int NumberOf(ZEVN_Recorder.RecordedClip clip) =>
        int.TryParse(clip.recordName?.Split('_')[0], out int number) ? number : -1;
}

using Kaltmere.Vehicles;
using static Kaltmere.Content.DashboardKit;

namespace Kaltmere.Content;

/// <summary>The list of recorded drives, with buttons to replay one and to record another.</summary>
internal static class RecorderRows
{
    private const float Height = 60;

    private static List<ZEVN_Recorder.RecordedClip> Clips => ZEVN_Records.Instance?.records ?? [];

    public static void AddTo(StackLayout column, Action onStart)
    {
        StackLayout row = column.Row(10).Named("Recorder");
        Dropdown list = row.Dropdown([]).Equal();
        Button play = row.Button("PLAY", () => ZEVN.StartStopReplay(PlayersCar, Clips[list.Value]), Icons.Play)
            .Tall(Height);
        Button record = row.Button("REC", () => ZEVN.StartStopRecord(PlayersCar), Icons.Record).Tall(Height);
        play.Clicked += onStart;
        record.Clicked += onStart;

        int listed = -1;
        row.Live(() =>
        {
            record.Interactable = PlayersCar?.OtherAddonsManager?.Recorder is not null;
            play.Interactable = list.Interactable = record.Interactable && Clips.Count > 0;
            if (listed == Clips.Count)
                return;

            listed = Clips.Count;
            list.Options = listed == 0 ? ["No drives yet"] : [.. Clips.Select(clip => clip.recordName ?? "")];
            list.SetSilently(listed - 1);
        });
    }
}

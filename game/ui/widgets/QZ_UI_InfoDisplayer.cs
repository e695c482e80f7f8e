namespace Kaltmere;

/// <summary>The toast: a short message that closes by itself.</summary>
public sealed class QZ_UI_InfoDisplayer : Component
{
    private const float Seconds = 3;

    public Node? content;
    public Label? descText;

    public static QZ_UI_InfoDisplayer? Instance => Scenes.Sole<QZ_UI_InfoDisplayer>();

    /// <summary>A message shown while another is up closes when that one would have.</summary>
    public void ShowInfo(string description)
    {
        descText?.Text = description;
        content?.Active = true;
        StartRoutine(CloseLater());
    }

    public void CloseInfo() => content?.Active = false;

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(Seconds);
        CloseInfo();
    }
}

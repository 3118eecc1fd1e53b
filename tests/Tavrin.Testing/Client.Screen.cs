namespace Tavrin.Testing;

// What a player sees.
public sealed partial class Client
{
    /// <summary>The labels that are drawn, in popups and beneath them.</summary>
    public List<Label> Labels
    {
        get
        {
            int cover = World.Graph.All<CanvasLayer>().Where(layer => layer is { IsRunning: true, Covers: true })
                .Select(layer => layer.Order).DefaultIfEmpty(int.MinValue).Max();
            return World.Graph.All<Label>().FindAll(label =>
                label is { IsRunning: true, Text: not "" } && label.Object.GetInParents<CanvasLayer>()?.Order >= cover);
        }
    }

    public IEnumerable<string> Texts => Labels.Select(label => label.Text);

    public PopupType TopPopup => Read(() => Global.uiManager.GetFirstPopupType());

    /// <summary>Whether a label holds this text, among other words or alone.</summary>
    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>The text with this id, in the client's language.</summary>
    public string Text(int id) => Read(() => Game.Texts.Get(id));

    public bool IsOpen(PopupType popup) => Read(() => Global.uiManager.FindPopup(popup) is not null);

    /// <summary>Waits until the scene is current and uncovered.</summary>
    public void WaitFor(SceneType scene) =>
        WaitInside(
            () => Global.sceneManager.curSceneType == scene && !Global.sceneManager.IsChangingScene(), $"the scene {scene}");

    /// <summary>Waits until the popup is the top one.</summary>
    public void WaitFor(PopupType popup) => WaitInside(() => Global.uiManager.GetFirstPopupType() == popup, $"the popup {popup}");

    public void WaitFor(string text) => WaitUntil(() => Sees(text), what: $"the text \"{text}\"");

    /// <summary>Draws the screen into a PNG file.</summary>
    public void SavePicture(string path, Renderer? renderer = null)
    {
        var outer = World.Current;
        using var own = renderer is null ? new Renderer() : null;
        using var picture = (renderer ?? own!).Capture(World);
        picture.SavePng(path);
        outer.Enter();
        CheckLog();
    }

    void WaitInside(Func<bool> condition, string what) => WaitUntil(isolation?.Twin(condition) ?? condition, Patience, what);
}

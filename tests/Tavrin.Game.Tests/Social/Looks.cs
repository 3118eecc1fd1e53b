namespace Tavrin.Game.Tests.Social;

/// <summary>What the social screens' tests look for.</summary>
static class Looks
{
    /// <summary>The texts of the uppermost list row that shows this one, in the order in which they are drawn.</summary>
    public static string[] Row(this Client game, string text) =>
    [
        .. from label in game.RowObject(text).GetAll<Label>()
           where label is { IsRunning: true, Text: not "" }
           select label.Text,
    ];

    public static bool RowShows(this Client game, string text, string sprite) => game.RowObject(text).Shows(sprite);

    public static bool Shows(this SceneObject place, string sprite) =>
        place.GetAll<Image>().Exists(image => image.IsRunning && image.Sprite == Sprite.Load(sprite));

    /// <summary>Reads a toast and waits it out, or reads a message and confirms it.</summary>
    public static void IsTold(this Client game, int textID)
    {
        string text = game.Text(textID);
        bool isPopup = game.TopPopup is PopupType.Ok or PopupType.OkCancel;
        Assert.Contains(game.Labels, label => label.Text == text && (isPopup || IsToast(label)));
        if (isPopup)
            game.Click("OnOk");
        else
            game.WaitUntil(() => !game.Labels.Exists(IsToast));

        static bool IsToast(Label label) => label.Object.GetInParents<SimpleNotice>() is not null;
    }

    public static void Reopen(this Client game, string button)
    {
        game.Click("OnClose");
        game.Click(button);
    }

    /// <summary>Clicks several controls within one frame, so that no answer can come between them.</summary>
    public static void ClickAtOnce(this Client game, params SceneObject[] controls)
    {
        foreach (var pixel in controls.Select(control => game.World.Canvas.ToScreen(control.Position)))
        {
            game.World.Input.PointerDown(pixel);
            game.World.Input.PointerUp(pixel);
        }
        game.Wait(0.1f);
    }

    public static SceneObject Popup(PopupType type) => Global.uiManager.FindPopup(type)!.Object;

    static SceneObject RowObject(this Client game, string text) =>
        game.Labels.Where(label => label.Text == text).Select(label => label.Object.GetInParents<CellView>())
            .First(row => row is not null)!.Object;
}

namespace Tavrin.Game.Tests.Equipment;

/// <summary>Steps and looks that the tests of the equipment screens share.</summary>
static class Outfitting
{
    public static TemplateManager Tables => TemplateManager.instance;

    public static ItemKind KindNamed(string name) => ItemKind.Of(Enum.Parse<GachaRewardType>(name))!;

    /// <summary>Changes a row of the client's tables, for the cases that the shipped ones avoid.</summary>
    public static void Alter(Row? row, params (string Field, object Value)[] changes)
    {
        foreach (var (field, value) in changes)
            row!.GetType().GetField(field)!.SetValue(row, value);
    }

    public static List<string> TextsOf(Component view) =>
        [.. view.Object.GetAll<Label>().Where(label => label is { IsRunning: true, Text: not "" }).Select(label => label.Text)];

    extension(Client game)
    {
        /// <summary>Goes from the lobby to the list of a kind.</summary>
        public void Browse(string kind)
        {
            game.Click(kind switch { "Character" or "Pet" or "Skill" => "OnCharacter", "Rune" => "OnRune", _ => "OnArrow" });
            if (kind is "Bow" or "Quiver" or "Pet" or "Skill")
                game.Click(kind + "s");
        }

        /// <summary>Clicks an item's card in the list, which for an arrow is not its card in the deck.</summary>
        public void ClickCard(ItemEntry item) => game.Click("OnClick", beside: item.Name);

        /// <summary>Waits for the upgrade banner to go, and closes every popup.</summary>
        public void BackToLobby()
        {
            game.WaitUntil(() => !game.IsOpen(PopupType.UpgradeEffect));
            while (game.TopPopup != PopupType.None)
                game.Click("OnClose");
        }

        /// <summary>The scripts of this type that are at work, in reading order.</summary>
        public List<T> Shown<T>() where T : Component =>
        [
            .. game.World.Graph.All<T>().Where(view => view.IsRunning)
                .OrderByDescending(view => MathF.Round(view.Object.Position.Y)).ThenBy(view => view.Object.Position.X),
        ];

        /// <summary>The values on the top popup's stat lines.</summary>
        public List<string> StatValues() => Global.uiManager.FindPopup(game.TopPopup)!.Object.GetAll<StatLine>()
            .FindAll(line => line.IsRunning).ConvertAll(line => TextsOf(line)[1]);
    }
}

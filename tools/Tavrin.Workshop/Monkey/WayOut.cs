namespace Tavrin.Workshop.Monkey;

/// <summary>Finds its way from wherever the game is to the bare lobby, with the pointer alone, as a lost player would.</summary>
static class WayOut
{
    const int MostSteps = 150;
    const float StepSeconds = 0.5f;

    /// <summary>The controls that promise to lead on, the most promising first.</summary>
    static readonly string[] Signs =
        ["OnLobby", "OnGiveUp", "OnCancel", "OnClose", "OnBack", "OnTitle", "OnPause", "OnStart", "OnOk", "OnOK"];

    /// <exception cref="PlayException">There is none.</exception>
    public static void Take(Client game, Random random)
    {
        for (int step = 0; step < MostSteps; step++)
        {
            // A lost connection shows only with the next words to the server.
            game.Wait(StepSeconds);
            if (Place.IsLobby && game.CanClick("OnBattle") && Global.clientNetwork.IsLogined())
                return;
            if (Global.sceneManager.IsChangingScene())
                continue;

            var controls = game.ControlsInReach.FindAll(control => control.Interactable);
            // Before a login, as from the title's settings, a name goes nowhere: then the popup is closed like any other.
            if (game.TopPopup == PopupType.Name && GameDataManager.instance.m_nickname == "" && Global.clientNetwork.IsLogined())
                GiveName(game, random);
            else if (controls is not [])
                game.Click(Choose(controls, random).Object);
        }
        throw new PlayException($"There is no way out of {Place.Current}. On screen: {string.Join(" | ", game.Texts)}");
    }

    static Control Choose(List<Control> controls, Random random) =>
        Signs.SelectMany(sign => controls.Where(control => control.Object.Name == sign)).FirstOrDefault()
        ?? controls[random.Next(controls.Count)];

    static void GiveName(Client game, Random random)
    {
        game.Type($"Ape{random.Next(1000)}");
        game.Press(Key.Enter);
    }
}

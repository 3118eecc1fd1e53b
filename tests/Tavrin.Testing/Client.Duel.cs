using Tavrin.Game.Net;
using Tavrin.Server;

namespace Tavrin.Testing;

/// <summary>What a player takes into a duel. All of it is at the same <paramref name="Level"/>.</summary>
public sealed record Gear(
    ArrowType[] Deck, SkillType FirstSkill = SkillType.None, SkillType SecondSkill = SkillType.None, int Pet = 0, int Hero = 1,
    int Bow = 1, int Quiver = 1, int Level = 1);

// Online duels. All of this works for any client of the server.
public sealed partial class Client
{
    /// <summary>The duel as this client has it, in the form in which the referee reports its own view.</summary>
    public DuelReport Duel => Read(static () =>
        new DuelReport(SideOf(CharacterManager.instance.GetLeftPlayer()!), SideOf(CharacterManager.instance.GetRightPlayer()!)));

    /// <summary>Cheats its way to the gear, and puts it on. Skills come with the level and the rubies that they need.</summary>
    public Client Wear(Gear gear)
    {
        if (gear is not { FirstSkill: SkillType.None, SecondSkill: SkillType.None })
            LearnAllSkills();

        Run(() =>
        {
            var network = Global.clientNetwork;
            ConsoleCommand.ArrowDeckAllClear();
            foreach (var (place, kind) in gear.Deck.Index())
            {
                ConsoleCommand.Arrow((int)kind, 0, gear.Level);
                network.RequestArrowEquip((uint)kind, (byte)GameDataManager.instance.m_selectedArrowDeck, (byte)place);
            }

            Take(gear.Hero, ConsoleCommand.Character, network.RequestCharacterSelect);
            Take(gear.Bow, ConsoleCommand.Bow, network.RequestSelectBowID);
            Take(gear.Quiver, ConsoleCommand.Quiver, network.RequestSelectQuiverID);
            Take(gear.Pet, ConsoleCommand.Pet, network.RequestPetSelect);
            network.RequestSkillEquip(1, (uint)SkillType.None);
            network.RequestSkillEquip(0, (uint)gear.FirstSkill);
            network.RequestSkillEquip(1, (uint)gear.SecondSkill);

            void Take(int id, Action<int, int, int> cheat, Action<uint> select)
            {
                if (id != 0)
                    cheat(id, 0, gear.Level);
                select((uint)id);
            }
        });
        WaitForAnswers();
        return this;
    }

    /// <summary>Goes from the lobby into a random match, on the left side, and waits out the intro.</summary>
    public void Fight(Client rival)
    {
        foreach (var player in (Client[])[this, rival])
        {
            player.Click("OnBattle");
            player.Click("OnQuickMatch");
        }
        WaitForDuel();
        rival.WaitForDuel();
    }

    public void WaitForDuel()
    {
        WaitFor(SceneType.Game);
        WaitInside(static () => GameManager.instance.IsPlay(), "the duel to start");
    }

    public void GiveUp()
    {
        Click("OnPause");
        Click("OnGiveUp");
    }

    /// <summary>From now on a message that the game does not know, or does not read to its very end, is an error.</summary>
    public Client Strictly()
    {
        Run(static () => PacketHandler.Instance.messageEvent += report => Log.Error(report));
        return this;
    }

    static DuelReport.Side SideOf(Character archer) => new(
        (int)archer.GetPlayerID(),
        GameManager.instance.GetGameResult() switch
        {
            GameResult.Win => archer.IsMe() ? PvpResult.Win : PvpResult.Lose,
            GameResult.Lose => archer.IsMe() ? PvpResult.Lose : PvpResult.Win,
            _ => PvpResult.Draw,
        },
        (int)archer.GetCurHP(),
        [.. archer.Arrows.Select(arrow => (int)arrow.GetArrowTemplateID())]);

    void LearnAllSkills()
    {
        if (Read(static () => GameDataManager.instance.m_listSkill.Count > 0))
            return;
        Run(static () =>
        {
            var skills = TemplateManager.instance.AllSkill;
            ConsoleCommand.Level(skills.Max(skill => skill.require_level));
            ConsoleCommand.Ruby(skills.Sum(skill => skill.buy_ruby));
            foreach (var skill in skills)
                Global.clientNetwork.RequestSkillBuy((uint)skill.id);
        });
    }

    void WaitForAnswers()
    {
        Wait((float)(2 * setup.Lag).TotalSeconds);
        Frames(FramesToSettle);
        if (IsOpen(PopupType.Ok))
            throw new PlayException($"The server refused something. On screen: {string.Join(" | ", Texts)}");
        Run(static () => Global.uiManager.CloseAllPopup());
    }
}

namespace Tavrin.Workshop.Bench;

/// <summary>The busiest duel: eager bots with pets, skills, and arrows that split, burn and leave things on the field.</summary>
static class Brawl
{
    const int ArcherLevel = 50, GearLevel = 5;
    const int BoldestBot = 3;

    public static Gear Mine { get; } = new(
        [ArrowType.Fire, ArrowType.Trident, ArrowType.Thunder, ArrowType.Poison, ArrowType.Bomb],
        SkillType.Rolling, SkillType.Multi, Pet: 1, Bow: 2, Quiver: 3, Level: GearLevel);

    public static Gear Theirs { get; } = new(
        [ArrowType.Ice, ArrowType.Card, ArrowType.Trident, ArrowType.Fire, ArrowType.Umbrella],
        SkillType.BackDash, SkillType.Multi, Pet: 3, Hero: 4, Bow: 4, Quiver: 4, Level: GearLevel);

    /// <summary>Sets two players on each other; they meet again after every duel.</summary>
    public static Client Start(Client game)
    {
        var rival = game.SignUp().Wear(Mine).Server.Join().SignUp("Sefa").Wear(Theirs);
        foreach (var player in (Client[])[game, rival])
            player.Cheat($"Level {ArcherLevel}", $"Ai {BoldestBot}");
        return rival;
    }

    public static bool IsOn => Global.sceneManager.IsGameScene() && GameManager.instance.IsPlay();

    /// <summary>Does what the bots leave undone: uses the skills.</summary>
    public static void Stir()
    {
        if (!IsOn)
            return;
        var battle = Global.sceneManager.GetGameScene()!;
        battle.OnSkill1();
        battle.OnSkill2();
    }
}

/*
 * Turns lines typed in the developer console into requests to the server. Global calls Initialize
 * once to register the methods, and a command then sends a word and up to three numbers through
 * Cheat. The "All" commands use Give to repeat a single-item command over a series of ids, and God
 * chains those. Logout sends a request of its own, and SkillReset also changes state in the
 * running game.
 */
namespace Tavrin.Game;

/// <summary>The developer console's commands, typed by their names. The server decides whether a cheat is carried out.</summary>
public static class ConsoleCommand
{
    /// <summary>The spare copies that an "All" command gives of each item.</summary>
    const int Copies = 10;

    const int AllStars = 3;

    static TemplateManager Tables => TemplateManager.instance;

    /// <summary>
    /// Leaves itself out, so that it does not become a command. It runs before Global has made its
    /// client network, which works because the commands look that up only when they are run.
    /// </summary>
    public static void Initialize() => App.Console.AddCommands(typeof(ConsoleCommand), except: nameof(Initialize));

    public static void Gold(int gold) => Cheat("gold", gold);
    public static void Ruby(int ruby) => Cheat("ruby", ruby);
    public static void Star(int starPoint) => Cheat("starpoint", starPoint);
    public static void Clova(int clova) => Cheat("clova", clova);
    public static void Level(int level) => Cheat("level", level);
    public static void Exp(int exp) => Cheat("exp", exp);
    public static void Ai(int aiLevel) => Cheat("ai", aiLevel);

    public static void Arrow(int id, int count, int level) => Cheat("arrow", id, count, level);
    public static void Rune(int id, int count, int level) => Cheat("rune", id, count, level);
    public static void Bow(int id, int count, int level) => Cheat("bow", id, count, level);
    public static void Quiver(int id, int count, int level) => Cheat("quiver", id, count, level);
    public static void Character(int id, int count, int level) => Cheat("character", id, count, level);
    public static void Pet(int id, int count, int level) => Cheat("pet", id, count, level);

    /// <summary>
    /// The second argument of Range is a count, which equals the last id only because the ids start
    /// at 1. An arrow type numbered above Thief is not given.
    /// </summary>
    public static void ArrowAll(int level) => Give(Arrow, Enumerable.Range(1, (int)ArrowType.Thief), level);
    public static void RuneAll(int level) => Give(Rune, Tables.AllRune.Where(r => r.enable == 1).Select(r => r.id), level);
    /// <summary>
    /// Uses the number of rows and not their ids, so it relies on bows being numbered from 1
    /// without gaps: five rows give ids 1 to 5. Quivers and pets follow the same rule, while runes
    /// and characters take the ids from their rows.
    /// </summary>
    public static void BowAll(int level) => Give(Bow, Enumerable.Range(1, Tables.AllBow.Count), level);
    public static void QuiverAll(int level) => Give(Quiver, Enumerable.Range(1, Tables.AllQuiver.Count), level);
    public static void CharacterAll(int level) => Give(Character, Tables.AllCharacter.Select(row => row.id), level);
    public static void PetAll(int level) => Give(Pet, Enumerable.Range(1, Tables.AllPet.Count), level);

    public static void ArrowDeckAllClear() => Cheat("arrowdeckallclear");
    public static void DropItem(int itemID) => Cheat("dropitem", itemID);
    public static void BuffCreate(int buffID) => Cheat("buffcreate", buffID);
    public static void BuffClear(int buffID) => Cheat("buffclear", buffID);
    public static void BuffClearAll() => Cheat("buffclearall");
    public static void MissionClear() => Cheat("missionclear");
    public static void Attendance(int attendanceID) => Cheat("attendance", attendanceID);
    public static void ClovaReset() => Cheat("clovareset");
    public static void freeboxreset() => Cheat("freeboxreset");
    public static void Mail(int mailType, int itemID, int itemCount) => Cheat("mail", mailType, itemID, itemCount);
    public static void MailRuby() => Mail((int)MailType.shop_buy, (int)ItemID.Ruby, itemCount: 1000);
    public static void StageTicket(int stageTicket) => Cheat("stageticket", stageTicket);
    public static void StageClear(int stageID, int star) => Cheat("stageclear", stageID, star);
    public static void StageTimeReset() => Cheat("stagetimereset");
    public static void TestCode() => Cheat("testcode");
    public static void Logout() => Global.clientNetwork.RequestLogout();

    public static void StageClearAll(int lastStageID)
    {
        // Both ends are included: a last id of 2 sends three requests, for stages 0, 1 and 2. A
        // negative one sends none.
        for (int id = 0; id <= lastStageID; id++)
            StageClear(id, AllStars);
    }

    public static void SkillReset()
    {
        // Cheat hands back no answer, so the cooldowns in GameManager are cleared whatever the
        // server decides.
        Cheat("skillreset");
        GameManager.instance.ResetSkillCooltime();
    }

    public static void God()
    {
        CharacterAll(level: 20);
        PetAll(level: 10);
        RuneAll(level: 10);
        ArrowAll(level: 10);
        BowAll(level: 10);
        QuiverAll(level: 10);
        Level(50);
    }

    /// <summary>
    /// Numbers that a command does not have go out as 0, so Gold(500) sends "gold", 500, 0, 0.
    /// </summary>
    static void Cheat(string word, int value1 = 0, int value2 = 0, int value3 = 0) =>
        Global.clientNetwork.RequestCheat(word, value1, value2, value3, isShowLoading: false);

    /// <summary>
    /// The command must take id, count and level in that order. Level 5 with ids 1 and 3 calls it
    /// with (1, 10, 5) and then (3, 10, 5).
    /// </summary>
    static void Give(Action<int, int, int> command, IEnumerable<int> ids, int level)
    {
        foreach (int id in ids)
            command(id, Copies, level);
    }
}

/*
 * Runs the trial of the server and then that of the game, each in a temporary folder of its own,
 * and turns their verdicts into the exit code.
 */
using System.CommandLine;

namespace Tavrin.Workshop.Kills;

/// <summary>Kills real processes at the worst moments, and checks what they find when they come back.</summary>
sealed class KillsCommand : Command
{
    readonly Argument<int> count = new("N") { Description = "How often to kill each" };

    public KillsCommand() : base("kills", "Kill the server amid purchases and claims, and the game amid saves")
    {
        Add(count);
        SetAction(given =>
        {
            int times = given.GetValue(count);
            // Both trials run even if the first one fails, since the array is filled before it is
            // searched.
            bool[] verdicts = [Try(ServerKills.Run, times), Try(GameKills.Run, times)];
            return verdicts.Contains(false) ? 1 : 0;
        });
    }

    static bool Try(Func<string, int, string> trial, int times)
    {
        var folder = Directory.CreateTempSubdirectory("tavrin-kills-");
        try
        {
            Console.WriteLine(trial(folder.FullName, times));
            // Reached only on success, so that a failed trial leaves its data behind to be looked
            // at.
            folder.Delete(recursive: true);
            return true;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine($"{failure.Message} The data is kept in {folder.FullName}.");
            return false;
        }
    }
}

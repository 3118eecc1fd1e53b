using Tavrin.Server.Rewards;

namespace Tavrin.Server.Accounts;

/// <summary>Turns experience into player levels.</summary>
sealed class Levels(TemplateTables tables, MissionLog missions)
{
    /// <summary>At the highest level the bar fills up and stays full.</summary>
    public void AddExperience(Transaction db, Account player, int amount)
    {
        long experience = (long)player.Experience + amount;
        while (player.Level < tables.GetMaxPlayerLevel() && experience >= tables.GetNextExp(player.Level))
            experience -= tables.GetNextExp(player.Level++);

        player.Experience = (int)Math.Min(experience, tables.GetNextExp(player.Level));
        missions.Reach(db, player, MissionType.Level, player.Level);
    }
}

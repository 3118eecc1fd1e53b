using Tavrin.Server.Equipment;

namespace Tavrin.Server.Accounts;

/// <summary>
/// The server makes an account for each autoplay nickname of its settings, and marks it so: an account is an autoplay
/// opponent by that mark, never by the name that it goes by.
/// </summary>
sealed class AutoplayAccounts(ServerSettings settings, Inventory inventory, string dataFolder, ILogger log)
{
    public void Prepare(Database database) => database.Transact(db =>
    {
        foreach (string nickname in settings.AiLevels.Keys)
            Prepare(db, nickname);
    });

    void Prepare(Transaction db, string nickname)
    {
        string folder = AutoplayLogin.FolderOf(dataFolder, nickname);
        var account = db.FindAccount(nickname);
        if (account is { IsAutoplay: false })
        {
            log.LogWarning("The autoplay name {Nickname} is player {Player}'s, who plays it; no bot can", nickname, account.Id);
            return;
        }

        // The bot logs in with what it finds in its folder. A lost file is replaced, and the old login still opens the account.
        bool isNew = account is null;
        if (!isNew && AutoplayLogin.Exists(folder))
            return;
        account ??= Create(db, nickname);
        string login = AutoplayLogin.New();
        Logins.Add(db, account, AccountType.Guest, login);
        db.AfterCommit(() => AutoplayLogin.Write(folder, login));
        if (isNew)
            log.LogInformation("Made the autoplay account {Player}, {Nickname}", account.Id, nickname);
    }

    Account Create(Transaction db, string nickname)
    {
        var account = db.Account(db.First<int>("INSERT INTO Accounts DEFAULT VALUES RETURNING Id"));
        (account.Nickname, account.IsAutoplay) = (nickname, true);
        inventory.GiveStartingKit(db, account);
        return account;
    }
}

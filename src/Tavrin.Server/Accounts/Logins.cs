using System.Security.Cryptography;
using System.Text;

namespace Tavrin.Server.Accounts;

/// <summary>The ids that open an account: any number of guest ids, one a device, and one id of the games service.</summary>
static class Logins
{
    public static Account? Find(Transaction db, AccountType type, string id) =>
        db.Accounts("SELECT Account FROM Logins WHERE Type = @type AND Hash = @hash", new { type, hash = Hash(id) })
            .FirstOrDefault();

    public static bool Has(Transaction db, Account account, AccountType type) =>
        db.Any("SELECT 1 FROM Logins WHERE Account = @Id AND Type = @type", new { account.Id, type });

    /// <summary>Lets an id open the account, unless it opens one already.</summary>
    public static void Add(Transaction db, Account account, AccountType type, string id) =>
        db.Execute("INSERT OR IGNORE INTO Logins (Type, Hash, Account) VALUES (@type, @hash, @Id)", new { type, hash = Hash(id), account.Id });

    static byte[] Hash(string id) => SHA256.HashData(Encoding.UTF8.GetBytes(id));
}

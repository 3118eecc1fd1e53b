/*
 * Kills a server while customers deal with it, then lets those customers compare their own books
 * with what the next server over the same folder tells them. In each life the customers of the
 * previous one are audited first, and only then do new ones start to shop. A last server audits
 * everyone once more, and its log is searched for errors.
 */
using System.Text.Json;
using Tavrin.Desktop.Storage;

namespace Tavrin.Workshop.Kills;

/// <summary>Each life of the server has customers of its own, and the next one is asked what has become of them.</summary>
static class ServerKills
{
    const int CustomersALife = 4;

    public static string Run(string folder, int times)
    {
        var tables = TemplateTables.FromFolder(ContentFolder.Shipped.Root);
        object[] coupons = [.. Deal.Coupons.Select(rubies => new { code = Deal.CouponCode(rubies), rubies })];
        File.WriteAllText(Path.Combine(folder, "server.json"), JsonSerializer.Serialize(ServerProcess.Settings(coupons)));

        List<Customer> everyone = [];
        for (int life = 0; life < times; life++)
        {
            var random = new Random(life);
            Task[] shopping;
            using (var server = new ServerProcess(folder))
            {
                int port = server.Address.Port;
                // Only the customers of the life just ended are asked here, and in the first life
                // there are none.
                foreach (var customer in everyone.TakeLast(CustomersALife))
                    customer.Audit(port);

                var customers = Enumerable.Range(everyone.Count, CustomersALife)
                    .Select(number => new Customer(number, port, tables)).ToList();
                everyone.AddRange(customers);
                shopping = [.. customers.Select(each => Task.Factory.StartNew(each.Shop, TaskCreationOptions.LongRunning))];

                // Counted in deals and not in time, so that the blow falls amid them on a machine of any speed.
                int fatal = random.Next(customers[0].Planned);
                // Only the first customer is counted; the others are cut off wherever they happen
                // to be. A shopper that has failed ends the wait too, or it would last for ever.
                while (customers[0].Answered < fatal && !shopping[0].IsCompleted)
                    Thread.Sleep(1);
            }
            // Comes after the server is disposed of, which cuts the connections and so ends each
            // Shop. It makes the books final before the next audit, and throws again what a
            // shopper complained of.
            Task.WhenAll(shopping).GetAwaiter().GetResult();
        }

        using (var server = new ServerProcess(folder))
            everyone.ForEach(customer => customer.Audit(server.Address.Port));
        string log = new LogFile(folder).FilePath;
        if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(line => line.Contains(" Error: ")) is { } error)
            throw new PlayException($"The server logged an error: {error}");

        return $"The server was killed {times} times: {everyone.Sum(each => each.Answered)} answered deals were kept and none " +
            $"paid twice; of those cut off, {everyone.Count(each => each.WasLastDealKept == true)} had happened whole and " +
            $"{everyone.Count(each => each.WasLastDealKept == false)} not at all.";
    }
}

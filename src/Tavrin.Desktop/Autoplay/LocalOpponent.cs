using System.Reflection;
using System.Runtime.Loader;
using Microsoft.Extensions.Logging;
using Tavrin.Desktop.Commands;
using Tavrin.Game;

namespace Tavrin.Desktop.Autoplay;

/// <summary>
/// Somebody for a lone player to duel: a second copy of the game, on a thread of this process so that it can never outlive it.
/// </summary>
public sealed class LocalOpponent : IDisposable
{
    public const string Name = "Wren";

    /// <summary>Not the newcomers' first hero, so that the two archers on one field tell apart at a glance.</summary>
    public const int Hero = 2;

    /// <summary>The name is still taken if its folder was lost and the server's database was not.</summary>
    public static readonly string[] Names = [Name, .. Enumerable.Range(2, 8).Select(number => $"{Name}{number}")];

    /// <summary>What the server must know of the opponent's account: its hero, under any of its names.</summary>
    public static Dictionary<string, int> Heroes => Names.ToDictionary(name => name, _ => Hero);

    /// <summary>It has nothing to save, and must not hold up the player's leaving.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    readonly CancellationTokenSource stopped = new();
    readonly Thread thread;

    public LocalOpponent(DataFolder data, ServerAddress server)
    {
        thread = new(() => Play(data, server)) { Name = nameof(LocalOpponent), IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        stopped.Cancel();
        thread.Join(Patience);
    }

    void Play(DataFolder data, ServerAddress server)
    {
        try
        {
            using var own = DataFolder.Claim(Path.Combine(data.Root, "opponent"));
            Settings settings = [];
            server.WriteTo(settings);
            SecondCopy.Of(WindowlessGame.Play)(own.Root, own.Log, settings, Names, stopped.Token);
        }
        catch (Exception problem)
        {
            // The stages and the local duel need no opponent, so the game goes on.
            data.Log.LogError(problem, "The autoplay opponent has stopped.");
        }
    }

    /// <summary>The game keeps its state class-wide, so a second one needs its assembly and this one loaded anew.</summary>
    sealed class SecondCopy() : AssemblyLoadContext(nameof(LocalOpponent))
    {
        static readonly Assembly Game = typeof(Global).Assembly;

        public static TDelegate Of<TDelegate>(TDelegate code) where TDelegate : Delegate
        {
            var program = new SecondCopy().LoadFromAssemblyPath(code.Method.Module.Assembly.Location);
            return ((MethodInfo)program.ManifestModule.ResolveMethod(code.Method.MetadataToken)!).CreateDelegate<TDelegate>();
        }

        protected override Assembly? Load(AssemblyName name) =>
            name.Name == Game.GetName().Name ? LoadFromAssemblyPath(Game.Location) : null;
    }
}

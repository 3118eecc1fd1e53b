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
    /// <summary>The server makes the opponent's account under this name, which no hero has.</summary>
    public const string Name = "Kestrel";

    /// <summary>Not the newcomers' first hero, so that the two archers on one field tell apart at a glance.</summary>
    public const int Hero = 2;

    /// <summary>What the server must know of the opponent's account: its hero.</summary>
    public static Dictionary<string, int> Heroes => new() { [Name] = Hero };

    /// <summary>It has nothing to save, and must not hold up the player's leaving.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    readonly CancellationTokenSource stopped = new();
    readonly Thread thread;

    /// <param name="login">The login of the account that the server made for the opponent.</param>
    public LocalOpponent(DataFolder data, ServerAddress server, string? login)
    {
        thread = new(() => Play(data, server, login)) { Name = nameof(LocalOpponent), IsBackground = true };
        thread.Start();
    }

    public void Dispose()
    {
        stopped.Cancel();
        thread.Join(Patience);
    }

    void Play(DataFolder data, ServerAddress server, string? login)
    {
        try
        {
            using var own = DataFolder.Claim(Path.Combine(data.Root, "opponent"));
            Settings settings = [];
            server.WriteTo(settings);
            SecondCopy.Of(WindowlessGame.Play)(own.Root, own.Log, settings, login, [Name], stopped.Token);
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

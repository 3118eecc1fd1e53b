namespace Tavrin.Workshop.Bench;

/// <summary>The lobby of a player with a pet, a few lines of chat and something to claim behind every button.</summary>
static class LobbyBench
{
    public static IEnumerable<Figure> Measure()
    {
        using var window = new BenchWindow();
        FrameCosts? frames = null;
        window.Play(game =>
        {
            game.SignUp().Wear(Brawl.Mine).Cheat("God", "MailRuby", "MissionClear");
            game.Server.Extra("Sefa").Say("Anyone up for a rematch?").Say("Meet me at the windmill.");
            Global.clientNetwork.RequestLobbyInfo();
            game.Wait(1);
            frames = window.Measure(game.World);
        });
        return [new("lobby_frame_ms", frames!.Milliseconds.Percentile(95)), new("lobby_alloc_bytes", frames.MeanBytes)];
    }
}

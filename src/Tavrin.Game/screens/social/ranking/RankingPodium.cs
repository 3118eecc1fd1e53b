namespace Tavrin.Game;

/// <summary>The first three of a ranking on their steps: players as their heroes, clans as their flags.</summary>
public sealed partial class RankingPodium : Component, IView
{
    readonly List<Step> m_steps = [];

    public void Show(IReadOnlyList<PopupRankingData> rows)
    {
        foreach (var step in m_steps)
            step.Show(rows.ElementAtOrDefault(step.Rank - 1));
    }

    protected override void OnCreate() => Show([]);

    sealed record Step(int Rank, SkeletonView Hero, Image Flag, Label Name)
    {
        /// <summary>A place that nobody holds shows a shadow.</summary>
        public void Show(PopupRankingData? row)
        {
            bool isClan = row is { IsClan: true };
            var character = TemplateManager.instance.FindCharacterTemplate((int)(row?.CharacterID ?? 0));
            Hero.SetActive(!isClan);
            Hero.Reset(character?.skin ?? $"skin_{Rank}", "bow/bow_1");
            Hero.Play(row is null ? "stand" : Rank == 1 ? "victory" : "pose_1");
            Hero.Color = row is null ? Palette.Silhouette : Color.White;
            Flag.Show(isClan ? ClanFlags.SpriteOf(row!.Flag) : null);
            Name.Text = row?.Name ?? "?";
        }
    }
}

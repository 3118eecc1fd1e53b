namespace Tavrin.Game;

/// <summary>The first three of a ranking on their steps: players as their heroes, clans as their flags.</summary>
public sealed partial class RankingPodium : Component, IView
{
    readonly List<Step> m_steps = [];

    /// <param name="isClan">Whether the places are held by clans, which a place that nobody holds must show too.</param>
    public void Show(IReadOnlyList<PopupRankingData> rows, bool isClan)
    {
        foreach (var step in m_steps)
            step.Show(rows.ElementAtOrDefault(step.Rank - 1), isClan);
    }

    protected override void OnCreate() => Show([], isClan: false);

    sealed record Step(int Rank, SkeletonView Hero, Image Flag, Label Name)
    {
        /// <summary>A place that nobody holds shows a shadow, or a plain grey flag.</summary>
        public void Show(PopupRankingData? row, bool isClan)
        {
            var character = TemplateManager.instance.FindCharacterTemplate((int)(row?.CharacterID ?? 0));
            Hero.SetActive(!isClan);
            Hero.Reset(character?.skin ?? $"skin_{Rank}", "bow/bow_1");
            Hero.Play(row is null ? "stand" : Rank == 1 ? "victory" : "pose_1");
            Hero.Color = row is null ? Palette.Silhouette : Color.White;
            Flag.Show(isClan ? ClanFlags.SpriteOf(row?.Flag ?? 0) : null);
            Flag.Grey = row is null;
            Name.Text = row?.Name ?? "?";
        }
    }
}

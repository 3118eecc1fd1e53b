namespace Tavrin.Game;

/// <summary>The column in which the player chooses whom to whisper to.</summary>
public sealed class UIFriendList(bool isCompact) : Component, IView
{
    ScrollList<Friend> m_list = null!;

    public void LoadScrollData() => m_list.Show(GameDataManager.instance.GetFriendList());

    public Element Build() => Kit.List(out m_list, () => new UIFriendCellView(isCompact), rowSize: isCompact ? 50 : 80,
        empty: isCompact ? Kit.Paragraph(5526, Lettering.Small.Cream).Faded(0.6f) : Kit.Empty("Sprites/Icons/friends", 5526));
}

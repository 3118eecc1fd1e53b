namespace Tavrin.Game;

/// <summary>The column in which the player chooses whom to whisper to.</summary>
public sealed class UIFriendList(bool isCompact) : Component, IView
{
    ScrollList<Friend> m_list = null!;

    public void LoadScrollData() => m_list.Show(GameDataManager.instance.GetFriendList());

    public Element Build() => Kit.List(out m_list, () => new UIFriendCellView(isCompact), rowSize: isCompact ? 50 : 80,
        empty: Kit.Paragraph(5526, isCompact ? Lettering.Small.Cream : Lettering.Label.Muted));
}

/*
 * Stacks toasts by moving those already on screen before a new one is spawned and listed. The
 * distance is that of the newcomer's kind: an icon toast moves a plain one by 128, and a plain
 * toast after it moves both by 80, the first by 208 in all.
 */
namespace Tavrin.Game;

public sealed partial class UIManager
{
    const float NoticeSpacing = 80;
    const float IconNoticeSpacing = 128;

    /// <summary>The toasts on screen, oldest first.</summary>
    readonly List<SimpleNotice> m_listNotices = [];

    public void AddSimpleNotice(int textID) => AddSimpleNotice(Texts.Get(textID));

    public void AddSimpleNotice(string text) => AddNotice(SimpleNotice.Plain, NoticeSpacing)?.InitSimpleNotice(text);

    public void AddSimpleNotice2(string iconPath, string text) =>
        AddNotice(SimpleNotice.WithIcon, IconNoticeSpacing)?.InitSimpleNotice2(iconPath, text);

    public void AddSimpleNoticePosY(float y)
    {
        // A toast ends with its scene, which does not tell us.
        m_listNotices.RemoveAll(notice => !notice.Exists());
        m_listNotices.ForEach(notice => notice.AddPosY(y));
    }

    public void DelSimpleNotice(SimpleNotice simpleNotice)
    {
        simpleNotice.Object.Destroy();
        m_listNotices.Remove(simpleNotice);
    }

    SimpleNotice? AddNotice(string template, float spacing)
    {
        // Comes before the newcomer is listed, so that it is not moved along with the others.
        AddSimpleNoticePosY(spacing);
        var notice = Resources.Spawn<SimpleNotice>(template);
        if (notice is not null)
            m_listNotices.Add(notice);
        return notice;
    }
}

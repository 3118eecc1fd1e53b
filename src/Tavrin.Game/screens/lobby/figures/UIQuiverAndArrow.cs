namespace Tavrin.Game;

/// <summary>A quiver with the arrows of a deck, which rises and sinks with the hip of the figure that wears it.</summary>
public sealed partial class UIQuiverAndArrow : Component, IView
{
    /// <summary>The hip's height, in pixels, at which the view has no offset.</summary>
    const float HipBaseline = 138;

    readonly Image[] m_imageArrows = new Image[GlobalValues.arrow_deck_size];

    SpriteView m_imageQuiverBack = null!;
    SpriteView m_imageQuiverFront = null!;
    UICharacter? m_character;

    public void InitQuiverAndArrow(UICharacter character) => m_character = character;

    /// <summary>A quiver that the table lacks leaves the view as it is.</summary>
    public void SetData(int quiverID, uint[] arrowDeck)
    {
        if (TemplateManager.instance.FindQuiverTemplate(quiverID) is not { } quiver)
            return;
        m_imageQuiverBack.Sprite = Sprite.Load(quiver.sprite_back);
        m_imageQuiverFront.Sprite = Sprite.Load(quiver.sprite_front);
        foreach (var (image, arrowID) in m_imageArrows.Zip(arrowDeck))
        {
            var arrow = TemplateManager.instance.FindArrowTemplate((int)arrowID);
            image.SetActive(arrow is not null);
            image.Show(arrow?.icon);
        }
    }

    protected override void OnUpdate()
    {
        if (m_character?.GetHipBonePos() is { } hip)
            this.Element.Offset = this.Element.Offset with { Y = hip.Y * Sprite.PixelsPerUnit - HipBaseline };
    }
}

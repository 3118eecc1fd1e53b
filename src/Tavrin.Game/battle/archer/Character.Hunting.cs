namespace Tavrin.Game;

// The archer's side of a hunt.
public partial class Character
{
    /// <summary>The archer cannot run farther from the monster than this, or the camera would lose one of them.</summary>
    const float HuntingLeash = 25;

    bool HasOutrunMonster =>
        IsMe() && Registry.m_monster is { } monster && Vector2.Distance(GetPosition(), monster.GetPosition()) >= HuntingLeash;

    protected override void OnTrigger(Contact contact)
    {
        if (contact.Other.GetInParents<Monster>() is not { } monster)
            return;
        if (!monster.IsImpacted())
        {
            var wound = new Vector2(GetPosition().X, contact.Other.Get<Collider>()!.Center.Y);
            Effects.PlayEffect("HitNormal_1", wound);
            PlayBloodEffect(wound);
        }
        monster.HideImpactCollider();
        monster.DoImpact();
    }
}

namespace Tavrin.Game;

/// <summary>The canopy of the opponent's parasol arrow, which sweeps my arrows out of the air.</summary>
public sealed class UmbrellaCollision : Component
{
    protected override void OnTrigger(Contact contact)
    {
        if (contact.Other.Get<MissileArrow>() is not { } caught)
            return;
        if (GameManager.instance.IsOnlineBattle())
            Global.clientNetwork.RequestPvpArrowDestroy(caught.GetArrowUID(), ArrowDestroyReason.UmbrellaArrow, contact.Point);
        caught.m_owner.PlayHitEffect(caught.Arrow, contact.Point, isCritical: true);
        caught.LeaveField();
    }
}

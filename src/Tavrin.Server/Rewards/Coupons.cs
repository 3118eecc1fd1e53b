/*
 * Looks up a typed code in the settings, refuses it if it is used or expired, and otherwise
 * records the use and pays the rubies in the request's transaction.
 */
namespace Tavrin.Server.Rewards;

/// <summary>Redeems the codes of the server's settings, in whichever case they are typed.</summary>
sealed class Coupons(ServerSettings settings) : IArea
{
    public void Map(Router router) => router.Map(Messages.coupon_reward, Redeem);

    CouponRedeemed Redeem(Request request, Text entered)
    {
        var (db, me) = (request.Db, request.Me);
        string typed = entered.Value.Trim();
        var coupon = Array.Find(settings.Coupons, coupon => coupon.Code.Equals(typed, StringComparison.OrdinalIgnoreCase))
            ?? throw new Refusal(error_code.not_exist_coupon);

        // Takes the code as the settings spell it, so that typing it in another case finds the
        // same use.
        var use = new { coupon.Code, me.Id };
        // Comes before the single-use check, whose query would also match the player's own use and
        // blame another.
        Refusal.If(db.Any("SELECT 1 FROM UsedCoupons WHERE Code = @Code AND Account = @Id", use), error_code.coupon_that_i_used);
        Refusal.If(
            coupon.SingleUse && db.Any("SELECT 1 FROM UsedCoupons WHERE Code = @Code", use), error_code.coupon_that_other_used);
        Refusal.If(coupon.Expires <= db.Now, error_code.coupon_expiry_date);

        db.Execute("INSERT INTO UsedCoupons (Code, Account) VALUES (@Code, @Id)", use);
        Wallet.Earn(me, Currency.Rubies, coupon.Rubies);
        return new() { Code = coupon.Code, Paid = coupon.Rubies, Ruby = me.Rubies };
    }
}

/*
 * Carries a billing outcome to the handlers registered on the billing client; whether it succeeded
 * depends on the response code alone.
 */
namespace Vorna.Game.Net;

/// <summary>The outcome of a billing operation: response 0 is success.</summary>
public sealed class BillingResult
{
    public int response;
    public string? message;
    public GooglePurchaseTemplate? purchase;

    public BillingResult() { }

    public BillingResult(int response, string? message, GooglePurchaseTemplate? purchase)
    {
        this.response = response;
        this.message = message;
        this.purchase = purchase;
    }

    /// <summary>
    /// Response 0 is passed on, so a result built from just a purchase counts as a success.
    /// </summary>
    public BillingResult(GooglePurchaseTemplate purchase) : this(0, null, purchase) { }

    public bool isSuccess => response == 0;
}

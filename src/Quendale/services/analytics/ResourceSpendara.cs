/*
 * Carries one resource change to FirebaseTracking, where LogResource turns each field into a
 * parameter of the earn or spend event, after the level and mode.
 */
namespace Modules.MasterControl;

/// <summary>A resource earned or spent, as the resource events report it.</summary>
public sealed class ResourceSpendara
{
    public string resource_currency = "";
    public int amount;
    /// <summary>
    /// Sent under the key "balance", widened to long like the amount.
    /// </summary>
    public int ballance;
    public string item = "";
    public string item_type = "";
    public string booster = "";

    public ResourceSpendara()
    {
    }

    public ResourceSpendara(string resource_currency, int amount, int ballance, string item, string item_type, string booster)
    {
        this.resource_currency = resource_currency;
        this.amount = amount;
        this.ballance = ballance;
        this.item = item;
        this.item_type = item_type;
        this.booster = booster;
    }
}

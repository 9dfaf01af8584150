/*
 * Completes the purchase of the selected catalogue entry through the story save, then closes the
 * checkout row.
 */
namespace Endurra.Game.Progression;

public partial class Catalog
{
    private void doSelectAndBuyIfPossible()
    {
        string key = currentSelectedItemToPurchase;
        if (CatalogPrice.Of(key) is { } price && savegame is not null)
        {
            // Badges are tested first, so the transaction is not attempted when they fall short.
            bool badgesOk = !price.NeedsBadges || savegame.enoughBadges(price.Bronze, price.Silver, price.Gold);
            if (badgesOk && savegame.doPurchaseTransaction(price.Money, price.Diamonds))
            {
                if (itemToCheckout is not null) itemToCheckout.Value = "";
                if (key == "FAKE_BADGE") savegame.addFakeBadge();
                else savegame.addLenseToMirevasPossesion(key);
                updateBudget();
                // Cleared before the consumable test below, so a consumable's row stays open only
                // when it was not bought.
                currentSelectedItemToPurchase = "";
            }
        }
        // Consumables keep their row open for the amount to be chosen.
        if (currentSelectedItemToPurchase is "UPGRADE_SPONGE" or "BUY_CAT_FOOD") return;
        buttonCancel?.SetActive(false);
        itemToCheckout?.GameObject.SetActive(false);
        buttonCheckout?.SetActive(false);
        updateLenses();
    }
}

using Endurra.Platform.Objects;
using Endurra.Platform.Ui;

namespace Endurra.Game.Progression;

/// <summary>
/// The buff panel: one item per buff row of the outfit dashboard. The damage of a shot and the
/// clip size look the items up by key.
/// </summary>
public class BuffManager : Component
{
    public GameObject? itemContainer;
    public GameObject? rowTemplate;
    public List<BuffItem> buffItems = new();

    public void doBuffForMe(IReadOnlyList<BuffListing> rows)
    {
        if (itemContainer != null)
            foreach (var child in itemContainer.Transform.Children.ToArray())
                Destroy(child.GameObject);
        buffItems.Clear();
        foreach (var row in rows)
        {
            var itemObject = rowTemplate != null ? Instantiate(rowTemplate) : new GameObject("BuffItem");
            itemObject.SetActive(true);
            if (itemContainer != null) itemObject.Transform.SetParent(itemContainer.Transform, false);
            var item = itemObject.GetComponent<BuffItem>() ?? itemObject.AddComponent<BuffItem>();
            item.VALUE = row.VALUE;
            item.KEY = row.KEY;
            if (item.textItem != null)
                item.textItem.Value = (row.buffName?.Value ?? row.KEY) + ": +" + row.VALUE + "%";
            buffItems.Add(item);
        }
    }

    /// <summary>The percentage of the first item with that key; a key not listed (yet) counts as 0 %.</summary>
    public long PercentOf(string key)
    {
        foreach (var item in buffItems)
            if (item.KEY == key) return item.VALUE;
        return 0;
    }
}

using Endurra.Platform.Ui;
using Endurra.Platform.Objects;
using Endurra.Platform.Rendering;

namespace Endurra.Game.Player;

/// <summary>A fixed column of the last twelve hit texts, newest on top, each in its own colour.</summary>
public class LastTenLogsManager : Component
{
    public const int Rows = 12;

    public Transform? VerticalLayoutgroupLastThreeLogs;

    /// <summary>One row: an object with a text.</summary>
    public GameObject? rowTemplate;

    public Text? headline;

    public GameObject?[] arrayTexts = new GameObject?[Rows];

    /// <summary>Cycles 0 … 11 with every new item; nothing reads it.</summary>
    public int intTexts;

    protected override void Start()
    {
        if (headline is not null && ThemeColorOf.Scene() is { } theme) headline.Color = theme;
        if (rowTemplate is null) return;
        for (int i = 0; i < Rows; i++)
        {
            var row = Instantiate(rowTemplate, VerticalLayoutgroupLastThreeLogs, false);
            row.SetActive(true);
            arrayTexts[i] = row;
            var text = TextOf(i);
            if (text is not null) text.Value = "";
        }
    }

    /// <summary>Moves every row one down (the bottom one is lost) and writes the new text on top.</summary>
    public void addNewItem(string text, float r, float g, float b, float a)
    {
        for (int i = Rows - 1; i > 0; i--)
        {
            var below = TextOf(i);
            var above = TextOf(i - 1);
            if (below is null || above is null) continue;
            below.Value = above.Value;
            below.Color = above.Color;
        }
        var top = TextOf(0);
        if (top is not null)
        {
            top.Value = text;
            top.Color = new Color(r, g, b, a);
        }
        intTexts = (intTexts + 1) % Rows;
    }

    /// <summary>The text of a slot, or null when the slot has no row.</summary>
    public Text? TextOf(int slot) => arrayTexts[slot]?.GetComponentInChildren<Text>(true);
}

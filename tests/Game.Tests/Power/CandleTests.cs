/*
 * Follows a candle from an inventory slot to the player's hands and back, with its remaining wax
 * kept as a percentage in the item's stored text. Lighting takes the item out of the inventory,
 * and blowing it out puts a stub with the current value back if there is room. Other tests cover
 * burning out, reading the value under another culture, and saving. The static helpers look things
 * up through HudLevel, so they work only while the test's level is alive.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Content.Player;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Power;

/// <summary>The candle in the player's hands in the Sandbox, lit from the inventory and blown out with the light key.</summary>
public sealed class CandleTests : IDisposable
{
    const KeyCode LightKey = KeyCode.X;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets its own level and
    /// Dispose ends it.
    /// </summary>
    readonly HudLevel level = new();

    public void Dispose() => level.Dispose();

    static Vantor.Inventory Inventory => HudLevel.Manager.inventoryScript!;

    static CandleItem Candle => HudLevel.Manager.Player.FindInChildren<CandleItem>(true)!;

    /// <summary>Puts a candle with <paramref name="value"/> in the inventory and uses it, as the inventory's Use does.</summary>
    void LightFromInventory(string value)
    {
        Inventory.AddItem(PlayerArms.CandleItem, 1, new CustomItemData { storedValue = value });
        level.Host.Step();
        Inventory.UseItem(Inventory.GetItemSlotID(PlayerArms.CandleItem));
        // The second gives the candle time to be drawn and lit before a test looks at it.
        level.Host.StepSeconds(1f);
    }

    /// <summary>
    /// Gives the stored value of each candle in slot order. Empty slots yield null and are skipped.
    /// </summary>
    static List<string> CandlesCarried() =>
        [.. Enumerable.Range(0, Inventory.slotAmount).Select(Inventory.GetSlotItemData)
            .Where(v => v != null && v.item.ID == PlayerArms.CandleItem).Select(v => v!.customData.storedValue)];

    [Fact]
    public void A_candle_blown_out_at_40_percent_comes_back_to_the_inventory_as_40()
    {
        // With burning off, the value cannot drop while lit, so exactly 40 must come back.
        Candle.candleReduction = false;
        LightFromInventory("40");
        Assert.True(Candle.isSelected);
        Assert.True(Candle.CandleLight.Enabled);
        Assert.Empty(CandlesCarried());

        level.Press(LightKey);
        level.Host.StepSeconds(1.5f);

        Assert.False(Candle.CandleLight.Enabled);
        Assert.False(Candle.CandleGO.ActiveSelf);
        Assert.Equal(["40"], CandlesCarried());
        Assert.Empty(level.Host.LogTexts(LogLevel.Exception));
    }

    [Fact]
    public void A_lit_candle_shrinks_and_burns_out_leaving_nothing_behind()
    {
        // The fast rate lets a 30 percent candle burn down within the four seconds stepped below.
        Candle.reductionRate = 0.5f;
        LightFromInventory("30");
        var lit = Candle.Candle.LocalScale.Y;
        Assert.InRange(lit, 0.1f, 0.36f);

        level.Host.StepSeconds(4f);

        // Falling below minScale is what ends the candle. Unlike one blown out, it returns no
        // stub.
        Assert.True(Candle.Candle.LocalScale.Y < Candle.minScale);
        Assert.False(Candle.CandleLight.Enabled);
        Assert.False(Candle.CandleGO.ActiveSelf);
        Assert.Empty(CandlesCarried());
    }

    [Fact]
    public void With_a_full_inventory_the_blown_out_stub_says_there_is_no_space()
    {
        Candle.candleReduction = false;
        LightFromInventory("80");
        // The slots are filled only after lighting, because using the candle has just freed one.
        // The value 5 keeps the fillers distinct from the 80 stub.
        for (var i = 0; i < Inventory.slotAmount; i++) Inventory.AddItem(PlayerArms.CandleItem, 1, new CustomItemData { storedValue = "5" });
        Assert.False(Inventory.CheckInventorySpace());

        level.Press(LightKey);
        level.Host.StepSeconds(1.5f);

        var shown = HudLevel.Shown().SelectMany(n => n.Object.FindAllInChildren<Text>(true)).Select(t => t.Value).ToList();
        // The notification shows its text in capitals.
        Assert.Contains(shown, t => string.Equals(t, Vantor.Inventory.NoSpaceMessage, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("80", CandlesCarried());
    }

    /// <summary>
    /// Text that is no number and a value above 100 both read back as 100. 12.5 must keep its point
    /// even though the culture set below treats a point as a group separator.
    /// </summary>
    [Theory]
    [InlineData("", "100")]
    [InlineData("40", "40")]
    [InlineData("12.5", "12.5")]
    [InlineData("not wax", "100")]
    [InlineData("250", "100")]
    public void The_stored_value_reads_back_in_the_invariant_culture_whatever_the_machine_language(string stored, string readBack)
    {
        var before = CultureInfo.CurrentCulture;
        // A decimal comma, as on many players' machines.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Candle.OnSetValue(stored);
            Assert.Equal(readBack, Candle.OnGetValue());
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could affect tests that run
            // on it later.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_candle_height_survives_a_save_record()
    {
        Candle.OnSetValue("40");
        // Going through JSON text gives OnLoad the same node types that a save file would.
        var record = JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(Candle.OnSave()))!.AsObject();
        // The height is moved away from 40 so that only OnLoad can bring it back.
        Candle.OnSetValue("100");

        Candle.OnLoad(record);

        Assert.Equal("40", Candle.OnGetValue());
    }
}

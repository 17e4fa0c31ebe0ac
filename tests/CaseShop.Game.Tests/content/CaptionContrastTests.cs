/*
 * Puts the shop front and the decoration scenes into many states and lets
 * CaptionContrast.Unreadable measure their captions on the rendered picture. Each row picks a
 * start state and, optionally, a panel to open; the test then steps the host until things settle
 * and expects an empty fault list.
 */
using CaseShop.Engine;

namespace CaseShop.Game.Tests;

public class CaptionContrastTests
{
    public static readonly TheoryData<int, string> ShopFronts = new()
    {
        { 0, "" }, { 3, "" }, { 6, "" }, { 9, "" }, { 0, "upgrade" }, { 9, "upgrade" }, { 4, "calendar" },
    };

    [Theory]
    [MemberData(nameof(ShopFronts))]
    public void Every_caption_of_the_shop_front_reads_at_4_5_to_1_at_every_upgrade_level(int level, string open)
    {
        var prefs = SavedPrefs.InMemory();
        // Floor, wall and items share one level, so a row such as 9 with "upgrade" shows all three
        // at 9 behind the open panel.
        foreach (var key in new[] { "foorPlayerPref", "wallPlayerPref", "itemsPlayerPref" }) prefs.SetInt(key, level);
        var host = GameFixture.Start("MainMenu", prefs);
        host.Step(6);
        var menu = host.World.FindObjectOfType<MainMenu>()!;
        if (open == "upgrade") menu.OnClickOpenUpgrade();
        if (open == "calendar") menu.OnClickOpenDailyReward();
        // Unreadable skips texts below 0.9 opacity, so a caption measured while still fading in
        // would pass unchecked.
        host.Step(1.5);

        var faults = CaptionContrast.Unreadable(host.World);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static readonly TheoryData<string, int, string> Decorations = new()
    {
        { "Spray", 0, "" }, { "Acrylic", 1, "" }, { "Popit", 2, "" }, { "FillUp", 3, "" }, { "Marble", 4, "" },
        { "Spray", 0, "add-ons" }, { "Marble", 4, "pens" }, { "FillUp", 3, "key chains" }, { "Acrylic", 1, "win" },
    };

    [Theory]
    [MemberData(nameof(Decorations))]
    public void Every_caption_of_a_decoration_scene_reads_at_4_5_to_1(string sceneName, int mode, string stage)
    {
        var host = ModeScenes.Start(sceneName, mode, 3);
        var scene = host.World.FindObjectOfType<PaintScene>()!;
        // Any named stage, "win" included, first needs the add-on bar active; an empty stage
        // leaves the scene as it starts.
        if (stage != "") scene.allAddOns.SetActive(true);
        if (stage == "pens") scene.SelectAddOn(2);
        if (stage == "key chains") scene.ClickOnTickButton();
        if (stage == "win") scene.OpenWinDialogue();
        host.Step(2);

        var faults = CaptionContrast.Unreadable(host.World);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

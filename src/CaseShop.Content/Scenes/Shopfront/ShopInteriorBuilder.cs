using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// Lays out the shop room: the wall and floor (three upgradeable pictures each), the fixed shelves and counter,
/// and the nine items that the upgrades bring in, each in front of or behind the customers.
public static class ShopInteriorBuilder
{
    private enum Layer { Back, Front }

    private sealed record ItemSpot(string Name, string File, Layer Layer, Vector2 Position, Vector2 Size);

    /// In the order the items upgrade unlocks them.
    private static readonly ItemSpot[] ItemSpots =
    {
        // On the counter's left end, clear of its edge and of the case stand beside it.
        new("Plant", "plant", Layer.Front, new(-405, -262), new(150, 235)),
        new("Poster", "poster", Layer.Back, new(-370, 500), new(180, 246)),
        new("WallClock", "wall_clock", Layer.Back, new(385, 585), new(170, 170)),
        new("FloorLamp", "floor_lamp", Layer.Front, new(455, -520), new(170, 560)),
        new("Rug", "rug", Layer.Back, new(0, -880), new(1000, 170)),
        // Hung in the shop window, below the controls' captions.
        new("NeonSign", "neon_sign", Layer.Back, new(0, 612), new(320, 102)),
        new("StringLights", "string_lights", Layer.Back, new(0, 690), new(1080, 110)),
        new("CaseStand", "case_stand", Layer.Front, new(-225, -320), new(200, 190)),
        new("Cat", "cat", Layer.Front, new(300, -330), new(190, 150)),
    };

    /// The wall, the floor, the fixed shelves and the items that hang or lie behind the customers.
    public static ShopInterior BuildRoom(SceneObject canvas, ShopfrontArt art)
    {
        var wall = Ui.Element(canvas, "Wall", new Vector2(0, 405), new Vector2(1080, 1110));
        Ui.Fill(wall, "Wallpaper").AddComponent<Image>();
        Ui.Image(wall, "Wainscot", new Vector2(0, -405), new Vector2(1080, 300), null);
        Ui.Image(wall, "Window", new Vector2(0, 100), new Vector2(400, 380), null);

        var floor = Ui.Element(canvas, "Floor", new Vector2(0, -555), new Vector2(1080, 810));
        Ui.Fill(floor, "Boards").AddComponent<Image>();
        Ui.Image(floor, "Skirting", new Vector2(0, 385), new Vector2(1080, 40), null);
        Ui.Image(floor, "Runner", new Vector2(0, 295), new Vector2(1080, 120), null);

        var light = Ui.Image(canvas, "CounterLight", new Vector2(0, -330), new Vector2(900, 900), art.CounterLight(900));
        light.RaycastTarget = false;

        var shelves = Ui.Fill(canvas, "Shelves");
        art.Place(shelves, "LeftShelf", new Vector2(-400, 230), new Vector2(240, 300), "shelf");
        art.Place(shelves, "RightShelf", new Vector2(400, 230), new Vector2(240, 300), "shelf");

        return new ShopInterior(wall, floor, Ui.Fill(canvas, "BackItems"), art);
    }

    /// The counter in front of the customers, then the items that stand in front of it or on it.
    public static void BuildCounter(SceneObject canvas, ShopfrontArt art, ShopInterior interior)
    {
        art.Place(canvas, "Counter", new Vector2(0, -600), new Vector2(980, 470), "counter");
        var frontItems = Ui.Fill(canvas, "FrontItems");
        foreach (var spot in ItemSpots)
        {
            var layer = spot.Layer == Layer.Back ? interior.BackItems : frontItems;
            var item = Ui.Image(layer, spot.Name, spot.Position, spot.Size, art.Item(spot.File, (int)spot.Size.X, (int)spot.Size.Y)).SceneObject;
            if (spot.Name == "CaseStand")
            {
                FillCaseStand(item);
                interior.CaseStand = item;
            }
            item.SetActive(false);
            interior.Items.Add(item);
        }
    }

    /// The stand's six places, newest first from the top left, where its art draws their outlines.
    private static void FillCaseStand(SceneObject stand)
    {
        var cases = stand.AddComponent<CaseStand>();
        for (int i = 0; i < 6; i++)
        {
            var slot = Ui.Image(stand, $"Case{i + 1}", new Vector2(-50 + 50 * (i % 3), i < 3 ? 44 : -38), new Vector2(36, 62), null);
            slot.PreserveAspect = true;
            slot.RaycastTarget = false;
            cases.slots.Add(slot);
        }
    }
}

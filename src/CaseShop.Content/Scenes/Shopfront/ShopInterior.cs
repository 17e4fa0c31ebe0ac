using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The parts of the built shop room that the upgrade shop redraws, and the pictures it draws them with.
public sealed class ShopInterior
{
    public ShopInterior(SceneObject wall, SceneObject floor, SceneObject backItems, ShopfrontArt art)
    {
        Wall = wall;
        Floor = floor;
        BackItems = backItems;
        Art = art;
    }

    public SceneObject Wall { get; }
    public SceneObject Floor { get; }
    /// The layer behind the customers for the items that hang on the wall or lie on the floor.
    public SceneObject BackItems { get; }
    /// In the order they are unlocked.
    public List<SceneObject> Items { get; } = new();
    /// The stand of the newest finished cases, one of the items.
    public SceneObject CaseStand { get; set; } = null!;
    public ShopfrontArt Art { get; }

    public void Wire(UpgradeShop shop)
    {
        shop.floorParent = Floor;
        shop.wallParent = Wall;
        shop.items = Items;
        shop.floorP1 = Art.FloorLevels(0);
        shop.floorP2 = Art.FloorLevels(1);
        shop.floorP3 = Art.FloorLevels(2);
        shop.wallP1 = Art.WallLevels(0);
        shop.wallP2 = Art.WallLevels(1);
        shop.wallP3 = Art.WallLevels(2);
    }
}

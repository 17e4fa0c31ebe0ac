using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The "Spray" scene on the decoration frame: the glue bottle, the spray can with its mist and the hair dryer,
/// the column of spray bottles left of the case, and the drying area round the case.
public static class SpraySceneBuilder
{
    private static readonly Vector2 CanSize = new(220, 275);
    private static readonly Vector2 DryerSize = new(290, 290);
    private static readonly Vector2 BottleSize = new(92, 115);
    private static readonly Vector2 BottleColumnPosition = new(-448, 90);
    private static readonly Vector2 BottleColumnSize = new(170, 1130);
    private const float BottleSpacing = 122;
    /// The column's card stands above its drop shadow, so the bottles sit this much above the column's middle.
    private const float BottleLift = UiShapes.PanelDrop / 2;

    public static void Build(World world, GameContent content)
    {
        var art = content.Art;
        var game = GameManager.In(world);
        int mode = game.selectedMode, phone = game.selectedPhone;
        var frame = DecorationFrame.Build(world, content, mode, phone, CaseFinish.Sprayed);
        var textures = frame.Textures;
        var scene = frame.Controller<SprayScene>(world, "SprayScene");

        frame.WirePaintMode(scene, textures.Looks);
        scene.shineLayer = frame.ShineLayer;
        scene.shineLayers = textures.PerPhone(textures.ShineSprite, new Sprite(CaseTextures.NotShown));
        scene.glueTextures = textures.PerPhone(textures.Glued, CaseTextures.NotShown);

        scene.sprayBottles = SprayColour.All.Select(c => art.Svg("tools/spray_can.svg", (int)CanSize.X, (int)CanSize.Y, c.Paint)).ToList();
        scene.sprayColorlist = SprayColour.All.Select(c => c.Mist).ToList();

        scene.glueTool = PaintingTool(frame, scene, "Glue", art.Svg("tools/glue.svg", (int)CanSize.X, (int)CanSize.Y), new Vector2(-92, 132),
            PaintTool.toolType.glue, textures.Glued, art, null, content.Sounds);
        scene.sprayTool = PaintingTool(frame, scene, "Spray", scene.sprayBottles[0], new Vector2(-170, 100), PaintTool.toolType.spray,
            textures.Looks[0], art, content.Sounds.SprayHiss, content.Sounds);
        scene.sprayTool.SetActive(false);
        scene.sprayPar = Mist(scene.sprayTool, art);
        scene.sprayTool.GetComponent<ToolController>()!.par = scene.sprayPar;

        scene.sprayColorsGrid = BottleColumn(frame.ModeItems, scene, art);
        Caption(frame.Guide, scene);
        scene.sprayColorsGrid.SetActive(false);

        scene.dryerTool = Dryer(frame, scene, content);
        scene.dryerTool.SetActive(false);

        // The wet paint's sheen lies on the paint, under the shine, and dries away under the dryer.
        var sheen = Ui.Image(frame.Case, "WetSheen", Vector2.Zero, new Vector2(DecorationFrame.CaseSide, DecorationFrame.CaseSide), textures.WetSprite);
        sheen.RaycastTarget = false;
        sheen.Alpha = 0;
        sheen.Transform.SetSiblingIndex(frame.ShineLayer.Transform.SiblingIndex);
        var wet = sheen.SceneObject.AddComponent<WetSheen>();
        wet.scene = scene;
        wet.dryer = scene.dryerTool.GetComponent<DryerDrag>()!;
        wet.sheen = sheen;
    }

    private static SceneObject PaintingTool(DecorationFrame frame, SprayScene scene, string name, Sprite picture, Vector2 tip,
        PaintTool.toolType kind, Texture2D target, ArtLibrary art, AudioClip? sound, SoundLibrary sounds)
    {
        var (controller, work, tipObject) = HandTools.Build(frame.Tools, name, DecorationFrame.ToolHome, CanSize, picture, tip, art);
        controller.isDragable = false;
        if (sound is not null) controller.toolSound = HandTools.Sound(controller.SceneObject, sound, sounds);
        var tool = work.AddComponent<PaintTool>();
        tool._paintScript = scene;
        tool.targetObject = frame.PhoneCase;
        tool.ToolTip = tipObject;
        tool.tool = kind;
        tool.targetDrawTexture = target;
        return controller.SceneObject;
    }

    /// The mist: soft puffs of the chosen colour blown to the left of the nozzle, with fine droplets among them.
    private static ParticleEffect Mist(SceneObject can, ArtLibrary art)
    {
        var nozzle = Ui.Element(can, "Mist", new Vector2(-100, 110), Vector2.Zero);
        var puffs = nozzle.AddComponent<ParticleEffect>();
        puffs.Sprites = [art.Svg("fx/mist.svg", 64, 64)];
        Blow(puffs, count: 1800, speed: (1.4f, 2.6f), size: (0.22f, 0.5f), lifetime: (0.35f, 0.7f));
        var drops = nozzle.CreateChild("Droplets").AddComponent<ParticleEffect>();
        drops.Sprites = [art.Svg("fx/confetti_dot.svg", 32, 32)];
        Blow(drops, count: 1500, speed: (2.2f, 3.6f), size: (0.04f, 0.09f), lifetime: (0.3f, 0.55f));
        puffs.StartColor = drops.StartColor = SprayColour.All[0].Mist;
        return puffs;

        static void Blow(ParticleEffect e, int count, (float, float) speed, (float, float) size, (float, float) lifetime)
        {
            // A long emission at a steady rate: the mist lasts as long as the can is held (it is stopped on release).
            e.Count = count;
            e.EmitDuration = 60;
            e.Direction = 200;
            e.Spread = 34;
            (e.SpeedMin, e.SpeedMax) = speed;
            (e.SizeMin, e.SizeMax) = size;
            (e.LifetimeMin, e.LifetimeMax) = lifetime;
            e.Gravity = -0.6f;
            e.Drag = 2.4f;
            e.SpinMax = 90;
        }
    }

    /// Below the progress bar, clear of the bottle column that stands left of the case.
    private static readonly Vector2 CaptionAt = new(0, -560);

    /// The latest tool brought in says what to do with it; each waits at the tools' home until picked up.
    private static void Caption(StepGuide guide, SprayScene scene)
    {
        guide.Say("DryerLine", "Blow the case dry!", () => scene.dryerTool.ActiveInHierarchy, CaptionAt);
        guide.Say("SprayLine", "Pick a colour, then spray!", () => scene.sprayTool.ActiveInHierarchy, CaptionAt);
        guide.Say("GlueLine", "Squeeze glue all over the case!", () => scene.glueTool.ActiveInHierarchy, CaptionAt);
    }

    private static SceneObject BottleColumn(SceneObject parent, SprayScene scene, ArtLibrary art)
    {
        var column = Ui.Image(parent, "SprayColors", BottleColumnPosition, BottleColumnSize,
            art.Procedural(UiShapes.Panel(Palette.Cream, 0), (int)BottleColumnSize.X, (int)BottleColumnSize.Y));
        column.RaycastTarget = false;
        int count = SprayColour.All.Length;
        for (int i = 0; i < count; i++)
        {
            int n = i;
            var at = new Vector2(0, BottleLift + ((count - 1) / 2f - i) * BottleSpacing);
            var bottle = Ui.Button(column.SceneObject, SprayColour.All[i].Name, at, BottleSize,
                art.Svg("tools/spray_can.svg", (int)BottleSize.X, (int)BottleSize.Y, SprayColour.All[i].Paint), Palette.White,
                () => scene.OnClickSelectSprayColor(n));
            bottle.SceneObject.AddComponent<My_IdleBreath>().is_level_1 = true;
        }
        return column.SceneObject;
    }

    /// The dryer: a world-pointer target (its box collider sits in front of the case) that both follows the pointer
    /// as a tool and dries while dragged over the area the four markers bound around the case.
    private static SceneObject Dryer(DecorationFrame frame, SprayScene scene, GameContent content)
    {
        var art = content.Art;
        var dryer = Ui.Element(frame.Tools, "Dryer", DecorationFrame.ToolHome, DryerSize);
        var body = Ui.Image(dryer, "Body", Vector2.Zero, DryerSize, art.Svg("tools/dryer.svg", (int)DryerSize.X, (int)DryerSize.Y));
        body.RaycastTarget = false;
        var controller = dryer.AddComponent<ToolController>();
        controller.isDragable = false;

        var collider = dryer.AddComponent<BoxCollider>();
        collider.Size = new Vector3(DryerSize.X, DryerSize.Y, 200);

        var drag = dryer.AddComponent<DryerDrag>();
        drag._script = scene;
        drag.toolSound = HandTools.Sound(dryer, content.Sounds.DryerHum, content.Sounds);
        // A steady stream of warm air from the nozzle for as long as the dryer is held: soft puffs and fine motes that
        // spread into a cone and slow as they reach the case.
        var air = Ui.Element(dryer, "Air", new Vector2(-130, 28), Vector2.Zero).AddComponent<ParticleEffect>();
        var puff = art.Svg("fx/mist.svg", 64, 64);
        air.Sprites = [puff, puff, art.Svg("fx/confetti_dot.svg", 32, 32)];
        air.Colors = [Palette.White, Palette.Blush, Palette.Cream, Palette.White.WithAlpha(0.7f)];
        air.Count = 6000;
        air.EmitDuration = 60;
        air.Direction = 180;
        air.Spread = 22;
        air.EmitArea = new Vector2(0.02f, 0.06f);
        (air.SpeedMin, air.SpeedMax) = (3.5f, 5.5f);
        (air.SizeMin, air.SizeMax) = (0.1f, 0.36f);
        (air.LifetimeMin, air.LifetimeMax) = (0.4f, 0.65f);
        air.Gravity = 0;
        air.Drag = 1.8f;
        air.SpinMax = 120;
        drag.par = air;

        var animator = dryer.AddComponent<Animator>();
        animator.Rig = body.Transform;
        animator.States.Add(new AnimationState("Blow") { Bounce = 6, Sway = 5, Speed = 5 });
        animator.Play("Blow");
        animator.Enabled = false;

        var half = new Vector2(260, 470);
        var c = DecorationFrame.CasePosition;
        drag.min_x = Ui.Element(frame.ModeItems, "DryMinX", new Vector2(c.X - half.X, c.Y), Vector2.Zero);
        drag.max_x = Ui.Element(frame.ModeItems, "DryMaxX", new Vector2(c.X + half.X, c.Y), Vector2.Zero);
        drag.min_y = Ui.Element(frame.ModeItems, "DryMinY", new Vector2(c.X, c.Y - half.Y), Vector2.Zero);
        drag.max_y = Ui.Element(frame.ModeItems, "DryMaxY", new Vector2(c.X, c.Y + half.Y), Vector2.Zero);
        return dryer;
    }
}

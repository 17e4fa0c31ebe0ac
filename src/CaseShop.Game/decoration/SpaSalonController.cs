using CaseShop.Engine;
using PaintCanvas = AdvancedMobilePaint.AdvancedMobilePaint;

namespace CaseShop.Game;

/// Points the case's paint canvas at the plain case picture of the current phone and makes it hittable.
public class SpaSalonController : Behaviour
{
    /// Carries the canvas, a mesh renderer, a raw image and a mesh collider.
    public SceneObject soapTarget = null!;
    public Texture2D dirtTexture = null!;

    protected override void Start()
    {
        soapTarget.GetComponent<PaintCanvas>()!.SetDrawingTexture(dirtTexture);
        ShowThroughRawImage();
        OnSetActiveToolController(0);
    }

    public void ChangeTexture(Texture2D tex)
    {
        dirtTexture = tex;
        soapTarget.GetComponent<PaintCanvas>()!.SetDrawingTexture(tex);
        ShowThroughRawImage();
    }

    public void OnSetActiveToolController(int index)
    {
        if (index == 0 && soapTarget.GetComponent<MeshCollider>() is { } collider) collider.Enabled = true;
    }

    private void ShowThroughRawImage()
    {
        if (soapTarget.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        if (soapTarget.GetComponent<RawImage>() is { } image) image.Enabled = true;
    }
}

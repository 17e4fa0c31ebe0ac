namespace CaseShop.Engine;

/// Something with an alpha that a fade tween can drive.
public interface IFadeable
{
    float Alpha { get; set; }
}

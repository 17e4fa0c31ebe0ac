namespace CaseShop.Desktop.Tests.Hosting;

/// A test that runs the game as an ordinary account: skipped, saying why, where that account cannot reach it.
public sealed class OrdinaryAccountFactAttribute : FactAttribute
{
    public OrdinaryAccountFactAttribute()
    {
        if (OrdinaryAccount.CannotRunTheGame is { } why) Skip = why;
    }
}

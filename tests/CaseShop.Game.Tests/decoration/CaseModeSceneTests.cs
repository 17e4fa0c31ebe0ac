namespace CaseShop.Game.Tests;

public class CaseModeSceneTests
{
    [Theory]
    [InlineData("Popit", 2, 10)]
    [InlineData("FillUp", 3, -1)]
    [InlineData("Marble", 4, 10)]
    public void A_phone_number_outside_the_ten_models_shows_the_first_models_case(string sceneName, int mode, int phone)
    {
        var host = ModeScenes.Start(sceneName, mode, phone);
        var scene = host.World.FindObjectOfType<CaseModeScene>()!;

        Assert.Same(host.Find("Canvas/Case/Cases/Case1"), scene.completePhone);
        Assert.True(scene.completePhone.ActiveInHierarchy);
        Assert.Same(host.Find("Canvas/Case/Cases/Case1/Stickers"), scene.stickersLayer);
        Assert.Single(scene.phoneCases, c => c.ActiveSelf);
    }
}

using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The splash: the logo panel, and the consent panel with its accept and privacy-terms buttons.
public static class SplashScene
{
    public static void Build(World world, GameContent content)
    {
        Ui.Camera(world);
        var canvas = Ui.Canvas(world);
        Ui.Fill(canvas, "Background").AddComponent<Image>().Color = Color.FromHex("#FFE3EE");

        var logoPanel = Ui.Fill(canvas, "LogoPanel");
        Ui.Text(logoPanel, "Logo", "CaseShop", new Vector2(0, 200), new Vector2(900, 300), 140, Color.FromHex("#FF5C8A"));
        logoPanel.SetActive(false);

        var dialog = Ui.Element(canvas, "PrivacyDialog", Vector2.Zero, new Vector2(900, 1100));
        dialog.AddComponent<Image>().Color = Color.White;
        Ui.Text(dialog, "Title", "Before we open the shop", new Vector2(0, 420), new Vector2(800, 120), 64, Color.FromHex("#5B3A70"));
        var set1 = Ui.Text(dialog, "Terms", "We keep your progress on this device and show ads. Please read and accept our privacy terms.",
            new Vector2(0, 120), new Vector2(780, 400), 44, Color.FromHex("#5B3A70")).SceneObject;
        var set2 = Ui.Text(dialog, "Accepted", "Thank you! Your privacy terms are accepted.",
            new Vector2(0, 120), new Vector2(780, 400), 44, Color.FromHex("#5B3A70")).SceneObject;
        var panel = dialog.AddComponent<PrivacyPolicyPanel>();
        panel.Set_01 = set1;
        panel.Set_02 = set2;
        dialog.SetActive(false);

        var splash = world.CreateObject("Splash").AddComponent<Splash>();
        splash.privacyDialog = dialog;
        splash.logoPanel = logoPanel;
        splash.privacyPolicyUrl = content.Settings.PrivacyPolicyUrl;

        Ui.Button(dialog, "Accept", new Vector2(0, -250), new Vector2(560, 150), null, Color.FromHex("#FF5C8A"), splash.AcceptPrivacy);
        Ui.Button(dialog, "PrivacyTerms", new Vector2(0, -430), new Vector2(560, 110), null, Color.FromHex("#B9A6FF"), splash.ClickPrivacyPolicy);
    }
}

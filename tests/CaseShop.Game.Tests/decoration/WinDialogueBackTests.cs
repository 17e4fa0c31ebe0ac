using CaseShop.Ads;
using CaseShop.Engine;
using CaseShop.TestSupport;

namespace CaseShop.Game.Tests;

/// The win dialog of a real decoration scene owns the back press: nothing a press does there may cost the pay.
public class WinDialogueBackTests
{
    private const string Dialogues = "DialogCanvas/Dialogues";
    private const int Balance = 100;

    private sealed class Order : IDisposable
    {
        private readonly TemporaryFolder folder = new();

        public Order()
        {
            var prefs = SavedPrefs.Open(folder.Path, new GameLog());
            prefs.SetInt(SavedKeys.TotalCoins, Balance);
            Host = ModeScenes.Start("Popit", 2, 3, prefs);
            // No ad comes over the dialog: the back presses are the dialog's.
            AdNetworks.Of(Host.World).Settings = AdGame.Filling();
            Scene = Host.World.FindObjectOfType<PaintScene>()!;
        }

        public HeadlessHost Host { get; }
        public PaintScene Scene { get; }

        public void PressBackTwice()
        {
            Host.PressBack();
            Host.Step(0.3);
            Host.PressBack();
            Host.Step(1.1);
        }

        /// The win dialog is up with the finished case in it, and no question came over it.
        public void AssertWinDialogueUp()
        {
            Assert.True(Host.Find($"{Dialogues}/Win").ActiveInHierarchy);
            Assert.True(Scene.completePhone.ActiveInHierarchy);
            Assert.Same(Scene.ui_manager.winDialogue.Transform, Scene.completePhone.Transform.Parent);
            Assert.False(Host.Find($"{Dialogues}/Leave").ActiveSelf);
            Assert.False(Host.Find($"{Dialogues}/Exit").ActiveSelf);
        }

        /// The shop front came back with the pay added once and the case's picture kept once.
        public void AssertPaidOnce(int pay)
        {
            Host.Step(1.2);
            Assert.Equal(SceneNames.MainMenu, Host.Scene.Name);
            Assert.Equal(Balance + pay, Host.Prefs.GetInt(SavedKeys.TotalCoins));
            Assert.Single(CaseGallery.Of(Host.World).Newest(6));
        }

        public void Dispose() => folder.Dispose();
    }

    [Theory]
    [InlineData(0.2, false)]
    [InlineData(2.0, false)]
    [InlineData(2.0, true)]
    public void Back_on_the_win_dialog_keeps_it_and_its_case_and_the_pay_is_taken_once(double backAt, bool afterThePay)
    {
        using var order = new Order();
        var host = order.Host;
        order.Scene.OpenWinDialogue();
        double opened = host.Time;
        int pay = order.Scene._earnedCoins;
        if (afterThePay)
        {
            host.StepUntil(opened + backAt);
            host.Tap($"{Dialogues}/Win/NoThanks");
            host.Step(0.2);
        }
        else host.StepUntil(opened + backAt);

        order.PressBackTwice();

        if (!afterThePay)
        {
            order.AssertWinDialogueUp();
            Assert.Equal(Balance, host.Prefs.GetInt(SavedKeys.TotalCoins));
            host.Tap($"{Dialogues}/Win/NoThanks");
        }
        order.AssertPaidOnce(pay);
    }

    [Fact]
    public void The_win_dialog_opened_while_the_leave_question_closes_stays_up()
    {
        using var order = new Order();
        var host = order.Host;
        host.PressBack();
        host.Step(1.1);
        host.Tap($"{Dialogues}/Leave/No");
        host.Step(0.3);

        order.Scene.OpenWinDialogue();
        int pay = order.Scene._earnedCoins;
        host.Step(2);

        order.AssertWinDialogueUp();
        host.Tap($"{Dialogues}/Win/NoThanks");
        order.AssertPaidOnce(pay);
    }
}

/*
 * Builds one customer per look in the shop-front art and returns them in look order. Each figure
 * is a root with two children, the body and the speech bubble. The animator moves the body through
 * states made from the mood table, and the Customer component on the root receives the face, phone
 * and bubble.
 */
using System.Numerics;
using CaseShop.Engine;
using CaseShop.Game;

namespace CaseShop.Content;

/// The customer figures: each waits off-stage to the right, with its speech bubble and the phone it wants,
/// and moods that change its face and pose: a calm sway, a sad droop, a happy hop.
public static class CustomerBuilder
{
    private static readonly Vector2 OffStage = new(1000, -60);
    private static readonly Vector2 FigureSize = new(500, 820);

    private sealed record Mood(string Name, float Bounce, float Sway, float Speed);

    /// <summary>
    /// Each name serves twice, as the animation state's name and as the key for the customer's
    /// picture, so a rename has to suit both.
    /// </summary>
    private static readonly Mood[] Moods =
    {
        new("normal", 6, 1.5f, 0.7f),
        new("sad", 0, 2.5f, 0.35f),
        new("happy", 38, 4, 2.2f),
    };

    public static List<Customer> BuildAll(SceneObject layer, ShopfrontArt art)
    {
        var customers = new List<Customer>();
        for (int look = 0; look < ShopfrontArt.CustomerLooks; look++)
            customers.Add(Build(layer, art, look));
        return customers;
    }

    private static Customer Build(SceneObject layer, ShopfrontArt art, int look)
    {
        var root = Ui.Element(layer, $"Customer{look + 1}", OffStage, FigureSize);
        var body = Ui.Fill(root, "Body");
        // The pivot is at the middle of the bottom edge, so a tilt turns the figure about its
        // feet.
        body.RectTransform.Pivot = new Vector2(0.5f, 0);
        var character = body.AddComponent<Image>();
        character.Sprite = art.Customer(look, "normal");
        character.RaycastTarget = false;

        var bubble = art.Place(root, "Bubble", new Vector2(300, 330), new Vector2(300, 300), "bubble");
        bubble.RaycastTarget = false;
        var phone = Ui.Image(bubble.SceneObject, "Phone", new Vector2(0, 18), new Vector2(112, 210), null);
        phone.PreserveAspect = true;
        phone.RaycastTarget = false;
        // Besides being hidden, the bubble is shrunk: activated without scaling up, its 300 units
        // would show as 90.
        bubble.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        bubble.SceneObject.SetActive(false);

        var animator = root.AddComponent<Animator>();
        // The rig is the body, not the root, so the bubble beside it stays out of the motion.
        animator.Rig = body.Transform;
        foreach (var mood in Moods)
            animator.States.Add(new AnimationState(mood.Name)
            {
                Target = character,
                Sprite = art.Customer(look, mood.Name),
                Bounce = mood.Bounce,
                Sway = mood.Sway,
                Speed = mood.Speed,
            });

        var customer = root.AddComponent<Customer>();
        customer.character = character;
        customer.phone = phone;
        customer.bubbleDialogue = bubble.SceneObject;
        return customer;
    }
}

using Handful.Engine.Core;
using Handful.Game.Levels.Character.Grooming;

namespace Handful.Game.Scenes.Grooming;

/// <summary>What a barber scene hands its play-throughs: the clipper's blade and, for each customer in turn, his pieces.</summary>
public sealed record BarberHandles(Transform Blade, IReadOnlyList<Customer> Customers)
{
    /// <summary>The customer in the chair now: the first whose head is not finished.</summary>
    public Customer? Current => Customers.FirstOrDefault(c => !c.Done);
}

/// <summary>One customer: his root object, and his hair or beard.</summary>
public sealed record Customer(GameObject Root, HairPartRoot? Hair, BeardRoot? Beard)
{
    public bool Done => Hair?.isEnd ?? Beard!.isWin;

    /// <summary>The pieces still on his head.</summary>
    public IEnumerable<Transform> Uncut => Hair != null
        ? Hair.hairParts.Where(p => !p.isDead).Select(p => p.Transform)
        : Beard!.beardParts.Where(p => !p.isDead).Select(p => p.Transform);
}

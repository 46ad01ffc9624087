/*
 * Puts the mascot's picture and this component on one node, loops the asking animation from the
 * start, and lets the popup that holds it switch the same skeleton to listening or thanks.
 */
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Rating;

/// <summary>Tovik in his corner of a rating popup.</summary>
sealed class RatingMascot : Component
{
    readonly Node tovik = Cast.Tovik().Scaled(0.86f).At(0, -140);

    public Node Build() => Node.Art("Mascot", "rating/window", tovik).With(this);

    public void Attend() => tovik.Get<Skeleton>().Play("Rating/Listen", loop: true);

    public void Rejoice() => tovik.Get<Skeleton>().Play("Rating/Thanks", loop: true);

    protected override void Started() => tovik.Get<Skeleton>().Play("Rating/Ask", loop: true);
}

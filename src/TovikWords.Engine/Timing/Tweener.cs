/*
 * Keeps the tweens that add themselves on construction, and steps them once a frame. Killed and
 * completed ones stay in the list until the pass ends, so a tween's callbacks can kill others
 * without shifting the indices.
 */
namespace TovikWords.Engine.Timing;

/// <summary>Advances a stage's tweens, oldest first.</summary>
public sealed class Tweener
{
    internal List<Tween> All { get; } = [];

    /// <summary>
    /// FindAll builds a new list, so callers can kill or start tweens while walking it.
    /// </summary>
    public IReadOnlyList<Tween> Of(Node target) => All.FindAll(tween => tween.Target == target && !tween.IsOver);

    public IReadOnlyList<Tween> WithId(object id) => All.FindAll(tween => id.Equals(tween.Id) && !tween.IsOver);

    public void Kill(object id)
    {
        foreach (var tween in WithId(id))
            tween.Kill();
    }

    internal void Add(Tween tween) => All.Add(tween);

    internal void Advance(float seconds, Faults faults)
    {
        // Tweens made during the pass wait for the next one.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            try
            {
                All[i].Advance(seconds);
            }
            catch (Exception exception)
            {
                All[i].Kill();
                faults.Record(exception);
            }
        }

        All.RemoveAll(static tween => tween.IsOver);
    }
}

namespace TovikWords.Game.Parents;

/// <summary>On Tovik's father or mother: waves and rests by turns.</summary>
sealed class WavingParent(float firstAfter, float waveFor, float restFor) : Component
{
    protected override void Enabled() => Run(Greet);

    IEnumerator<Wait> Greet()
    {
        var figure = Node.Get<Skeleton>();
        figure.Play("Idle", loop: true);
        yield return firstAfter;
        while (true)
        {
            figure.Play("Wave", loop: true);
            yield return waveFor;
            figure.Play("Idle", loop: true);
            yield return restFor;
        }
    }
}

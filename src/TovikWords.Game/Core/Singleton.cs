namespace TovikWords.Game.Core;

/// <summary>A service of which a scene has one. It does not survive a change of scene.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The scene's own, or else a new one on a node of its own.</summary>
    public static T Instance => Stage.Find<T>() ?? Stage.Root.Add(new Node(typeof(T).Name)).Add(new T());

    protected override void Created()
    {
        if (Stage.Find<T>() != this)
            Node.Destroy();
    }
}

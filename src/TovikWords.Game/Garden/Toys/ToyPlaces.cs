namespace TovikWords.Game.Garden.Toys;

/// <summary>How the toys seat a character on a spot of their own and find their parts.</summary>
public static class ToyPlaces
{
    /// <summary>Moves the character under <paramref name="parent"/>, its feet on the middle of <paramref name="spot"/>.</summary>
    public static void SeatOn(this ICharacter character, Node parent, Node spot)
    {
        var node = character.CharacterTransform;
        node.SetParent(parent, keepWorldPosition: true);
        node.CanvasPosition = spot.CanvasPosition;
    }

    /// <summary>Gives the character back its size on a band, as the others standing there have.</summary>
    public static void StandTall(this ICharacter character, ActivityLayer band) =>
        character.CharacterTransform.Scaled(GardenCharacter.ScaleOn(band));

    /// <summary>A part that the toy's own tree must have.</summary>
    public static Node Part(this Node toy, string path) =>
        toy.Find(path) ?? throw new InvalidOperationException($"The toy {toy.Name} has no part \"{path}\".");

    /// <summary>A picture that the garden's pack must have.</summary>
    public static Picture Picture(this Core.Content.ContentPack pack, string name) =>
        pack.LoadPicture(name) ?? throw new InvalidOperationException($"The garden's pack has no picture \"{name}\".");
}

/*
 * Moves the lion across the ice by sliding the world to the left while he keeps his horizontal
 * place; only his height changes in a jump. JumpOntoBlock takes him from block to block,
 * JumpOntoFarIsland lands him and walks him to the penguin, and WalkToIslandStart brings him to
 * the edge of the next gap. The run is endless because islands, gaps and penguins are reused: what
 * lies behind is moved ahead. The slabs float on tweens kept per slab, around a recorded resting
 * height that must exist before a slab is settled or reset.
 */
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Jumping;

// The ice and the islands, and how the world slides under the lion, who keeps his place on the screen.
public sealed partial class TovikJumpingMode_GamePlay
{
    const float DelayOfWorld = 0.25f;
    const float MoveDuration = 0.6f;
    const float WalkMovementDuration = 1;
    const float FloatHeight = 10;
    const float TovikOffsetFromPenguin = 100;

    readonly Dictionary<IceSlab, Tween> iceBlockFloatingTweens = [];
    readonly Dictionary<IceSlab, float> iceBlockOriginalYPositions = [];
    readonly List<Node> islands = [];
    /// <summary>
    /// 0 or 1, so 1 minus it is the other gap.
    /// </summary>
    int activeGapIndex;
    float islandSpacingX;
    Vector2 penguinOffsetFromNextIsland;
    bool isLoopingInitialized;
    Penguin penguinCurrent = null!;
    Penguin penguinNext = null!;
    /// <summary>
    /// Picks the markers of the island being reached and runs 1, 2, 0, 1. It starts at 1 because
    /// the first jump leaves the first island for the second.
    /// </summary>
    int islandRoundIndex = 1;

    List<IceSlab> ActiveSlabs => [.. board.Gaps[activeGapIndex].Slabs];

    List<IceSlab> NextSlabs => [.. board.Gaps[1 - activeGapIndex].Slabs];

    Node World => board.World;

    Node FigureNode => board.Figure;

    /// <summary>
    /// The first height recorded is kept, so a call while the slab is floating can't turn a passing
    /// height into its resting one.
    /// </summary>
    void StoreOriginalYPosition(IceSlab slab) => iceBlockOriginalYPositions.TryAdd(slab, slab.Node.AnchoredPosition.Y);

    void EnsureLoopingInitialized()
    {
        if (isLoopingInitialized)
            return;
        islands.Clear();
        // Sorted from left to right, so that islands[0] is the one behind, islands[1] the next and
        // islands[2] the farthest. The spacing of the first two is used for the whole loop.
        islands.AddRange(board.Islands.OrderBy(island => island.CanvasPosition.X));
        islandSpacingX = MathF.Abs(islands[1].AnchoredPosition.X - islands[0].AnchoredPosition.X);
        (penguinCurrent, penguinNext) = (board.Penguins[0], board.Penguins[1]);
        penguinOffsetFromNextIsland = penguinCurrent.Node.AnchoredPosition - islands[1].AnchoredPosition;
        // Gives the second penguin the same place on its island as the first has on its own.
        penguinNext.Node.AnchoredPosition = islands[2].AnchoredPosition + penguinOffsetFromNextIsland;
        activeGapIndex = 0;
        isLoopingInitialized = true;
    }

    /// <summary>The island left behind goes ahead to the far end, and the gap just played goes between the last two.</summary>
    void AdvanceIslandLoopOneStep()
    {
        EnsureLoopingInitialized();
        var back = islands[0];
        // With islands at 0, 1000 and 2000, the first goes to 3000 and the list becomes 1000,
        // 2000, 3000. The farthest island must be read before the list is turned.
        back.AnchoredPosition = back.AnchoredPosition with { X = islands[2].AnchoredPosition.X + islandSpacingX };
        islands.RemoveAt(0);
        islands.Add(back);

        var played = board.Gaps[activeGapIndex];
        activeGapIndex = 1 - activeGapIndex;
        played.Node.AnchoredPosition = played.Node.AnchoredPosition with
        {
            X = (islands[1].AnchoredPosition.X + islands[2].AnchoredPosition.X) / 2,
        };
        ResetIceBlockYPositions(played.Slabs);
    }

    /// <summary>On the second word of a round: the penguin left behind goes on to the island after next.</summary>
    void SwapPenguins()
    {
        (penguinCurrent, penguinNext) = (penguinNext, penguinCurrent);
        // Goes by the island list as it stands, so the result depends on whether
        // AdvanceIslandLoopOneStep has already turned it.
        penguinCurrent.Node.AnchoredPosition = islands[1].AnchoredPosition + penguinOffsetFromNextIsland;
        penguinNext.Node.AnchoredPosition = islands[2].AnchoredPosition + penguinOffsetFromNextIsland;
    }

    void StartIceBlocksFloating(IReadOnlyList<IceSlab> slabs)
    {
        for (var k = 0; k < slabs.Count; k++)
        {
            // Slabs come in pairs, two to a block, so slabs 2 and 3 belong to block 1. The pair
            // under the lion is left still.
            if (currentTovikBlockIndex != -1 && k / 2 == currentTovikBlockIndex)
                continue;
            StoreOriginalYPosition(slabs[k]);
            StartFloatingOnButton(slabs[k], k, iceBlockOriginalYPositions[slabs[k]]);
        }
    }

    void StartFloatingOnButton(IceSlab slab, int index, float from)
    {
        StopFloatingOnButton(slab);
        slab.Node.AnchoredPosition = slab.Node.AnchoredPosition with { Y = from };
        // Each slab starts 0.2 s after the one before, so the sixth starts a second after the
        // first and the blocks move as a wave.
        iceBlockFloatingTweens[slab] =
            slab.Node.MoveYTo(from + FloatHeight, 2, Ease.InOutSine).Yoyo().Delayed(index * 0.2f);
    }

    void StopFloatingOnButton(IceSlab slab)
    {
        // The slab stays at whatever height it had reached; callers that want it at rest must move
        // it there.
        if (iceBlockFloatingTweens.Remove(slab, out var tween))
            tween.Kill();
    }

    /// <summary>The block under the lion holds still, and settles back to where it rests.</summary>
    void StopFloatingOnBlock(IReadOnlyList<IceSlab> slabs, int block)
    {
        foreach (var slab in slabs.Skip(2 * block).Take(2))
        {
            StopFloatingOnButton(slab);
            slab.Node.MoveYTo(iceBlockOriginalYPositions[slab], 0.25f);
        }
    }

    void RestartFloatingOnBlock(IReadOnlyList<IceSlab> slabs, int block)
    {
        // Starts from the present height, not the recorded one, so the slab doesn't jump when its
        // floating resumes.
        for (var k = 2 * block; k < Math.Min(slabs.Count, 2 * block + 2); k++)
            StartFloatingOnButton(slabs[k], k, slabs[k].Node.AnchoredPosition.Y);
    }

    void ResetIceBlockYPositions(IReadOnlyList<IceSlab> slabs)
    {
        foreach (var slab in slabs)
        {
            StopFloatingOnButton(slab);
            slab.Node.KillTweens();
            // Throws if a slab's height was never recorded, so the slabs must have been set
            // floating before.
            slab.Node.AnchoredPosition = slab.Node.AnchoredPosition with { Y = iceBlockOriginalYPositions[slab] };
        }
    }

    // How far right of the lion something on the ice lies, in the ice's own units, however close up the window sees it.
    float Across(Node node) => (node.CanvasPosition.X - FigureNode.CanvasPosition.X) / board.Ice.Scale.X;

    void KillAllFloating()
    {
        foreach (var tween in iceBlockFloatingTweens.Values)
            tween.Kill();
        iceBlockFloatingTweens.Clear();
    }

    IEnumerator<Wait> JumpOntoBlock((IceSlab Slab, int Block, int ButtonIndex) jump)
    {
        var (slab, block, buttonIndex) = jump;
        isTovikMoving = true;
        // The world goes left by the slab's distance from the lion: a slab 300 to the right on a
        // canvas with the ice at scale 1.5 is 200 units away, so a world at -100 goes to -300.
        var target = World.AnchoredPosition.X - Across(slab.Node);
        // The first slab of a pair is the high one and the second the low one.
        var height = buttonIndex % 2 == 0 ? JumpingBoard.HighSlabY : JumpingBoard.LowSlabY;
        PlayJumpAnimation();
        if (block != 1)
            PlayClip(PackClip(block == 0 ? "woohoo" : "yippee"));
        yield return DelayOfWorld;
        Travel(true);
        World.MoveXTo(target, MoveDuration, Ease.OutCubic);
        // World and lion move for the same time, so waiting for his move covers both.
        yield return FigureNode.MoveYTo(height, MoveDuration, Ease.OutQuad);
        Travel(false);
        slab.ShowSparkle();
        slab.Splash.Show();
        After(0.5f, slab.Splash.Hide);
        PlayClip(PackClip("ice-landing"));
        // Cleared before OnLandedOnBlock, so that whatever it starts finds the lion at rest.
        isTovikMoving = false;
        FigureNode.AnchoredPosition = FigureNode.AnchoredPosition with { Y = height };
        OnLandedOnBlock(block);
    }

    IEnumerator<Wait> JumpOntoFarIsland()
    {
        // Round index 1 gives EndPos_2, 2 gives EndPos_3 and 0 gives EndPos_1. The index moves on
        // later, in WalkToIslandStart, so both look at the same island.
        var markerName = $"EndPos_{islandRoundIndex switch { 2 => 3, 1 => 2, _ => 1 }}";
        if (FindEndPosTransform(markerName) is not { } marker)
        {
            Stage.Log($"[MOVEMENT] No object's name contains {markerName}; walking straight to the penguin.");
            // The walk still ends in OnReachedPenguin, so a missing marker costs the jump but
            // doesn't hold up the game.
            yield return Wait.For(MoveWorldToPenguin());
            yield break;
        }

        isTovikMoving = true;
        PlayJumpAnimation();
        PlayClip(PackClip("oh-ho-ho"));
        yield return DelayOfWorld;
        Travel(true);
        World.MoveXTo(World.AnchoredPosition.X - Across(marker), MoveDuration, Ease.OutCubic);
        yield return FigureNode.MoveYTo(JumpingBoard.GroundY, MoveDuration, Ease.OutQuad);
        Travel(false);
        PlayClip(PackClip("snow-landing"));
        GameEffects.Dust(FigureNode);
        isTovikMoving = false;
        yield return Wait.For(MoveWorldToPenguin());
    }

    IEnumerator<Wait> MoveWorldToPenguin()
    {
        StartWalkAnimation();
        Travel(true);
        var penguin = penguinCurrent.Node;
        yield return World.MoveXTo(
            World.AnchoredPosition.X - (Across(penguin) - TovikOffsetFromPenguin),
            WalkMovementDuration, Ease.OutCubic);
        Travel(false);
        StopWalkAnimation();
        OnReachedPenguin();
    }

    void MoveTovikToIslandStartPosition() => Run(WalkToIslandStart);

    IEnumerator<Wait> WalkToIslandStart()
    {
        var start = FindEndPosTransform(islandRoundIndex switch
        {
            0 => "TovikStartPosition_1",
            1 => "TovikStartPosition_2",
            _ => "TovikStartPosition_3",
        })!;
        // Needed when the jump was skipped for want of a marker, as the lion would still be at the
        // height of the last slab.
        FigureNode.AnchoredPosition = FigureNode.AnchoredPosition with { Y = JumpingBoard.GroundY };
        StartWalkAnimation();
        Travel(true);
        var target = World.AnchoredPosition.X - Across(start);
        // Moved on only after the start marker has been chosen, ready for the next jump.
        islandRoundIndex = islandRoundIndex == 2 ? 0 : islandRoundIndex + 1;
        yield return World.MoveXTo(target, WalkMovementDuration, Ease.OutCubic);
        Travel(false);
        StopWalkAnimation();
        yield return 0.5f;
        // The words of the new gap must be in correctWords by the end of the walk and the pause.
        PlayWord(correctWords[0]);
    }

    /// <summary>The first node of the world whose name contains the text, searching depth first.</summary>
    Node? FindEndPosTransform(string name)
    {
        // Direct children are tried first, so one of them wins over a deeper node that comes
        // earlier in the tree. A part of the name is enough: EndPos_1 would also match EndPos_10.
        return World.Children.FirstOrDefault(child => child.Name.Contains(name, StringComparison.Ordinal)) ?? Search(World);

        Node? Search(Node node)
        {
            foreach (var child in node.Children)
            {
                if (child.Name.Contains(name, StringComparison.Ordinal))
                    return child;
                if (Search(child) is { } found)
                    return found;
            }

            return null;
        }
    }

    /// <summary>The far scenery passes a little while the world slides.</summary>
    void Travel(bool isMoving)
    {
        // The scenery keeps these speeds until told otherwise, so each slide needs a closing call
        // with false.
        var backdrop = board.Backdrop.Get<Backdrop>();
        (backdrop.HillSpeed, backdrop.SkySpeed) = isMoving ? (0.25f, 0.2f) : (0, 0);
    }
}

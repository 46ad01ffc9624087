namespace TovikWords.Game.Core.Content;

/// <summary>The one place that waits for a delivery.</summary>
public static class GoogleAssetBundleManager
{
    /// <summary>Steps for the requester to run. They call back once, with whether the pack arrived.</summary>
    public static IEnumerator<Wait> LoadAssetBundleCoroutine(
        PackRequest bundleRequest, Action<PackRequest, bool>? callback = null)
    {
        while (!bundleRequest.IsDone)
        {
            if (bundleRequest.Status == PackStatus.WaitingForWifi)
            {
                var question = IPackDelivery.Current.ConfirmCellularData();
                yield return Wait.Until(() => question.IsCompleted && bundleRequest.Status != PackStatus.WaitingForWifi);
            }

            yield return Wait.NextFrame;
        }

        var hasArrived = bundleRequest.Error == PackError.NoError;
        callback?.Invoke(bundleRequest, hasArrived);
        if (!hasArrived)
            yield return Wait.NextFrame;
    }
}

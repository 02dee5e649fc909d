using System.Reflection;
using Kickstand.Engine;
using Kickstand.Game.Core;

namespace Kickstand.Game.Platform;

/// <summary>
/// Answers the event hub's rewarded-video requests through the ad service: an availability question is
/// answered on the asking component and in the hub's flag; a video request plays the rewarded video and,
/// once it was watched to the end, calls the completion handler of the component that asked for it.
/// </summary>
public static class VideoRequestReceiver
{
    /// <summary>The completion handlers of the video offers (level unlock; free coins and continue).</summary>
    public static readonly string[] CompletionHandlers = ["OnVideoWatched", "afterWatchedVideo"];

    /// <summary>Subscribes to the hub; calling it again changes nothing.</summary>
    public static void Install()
    {
        ZelkEvents.CheckIfVideoAvailable -= AnswerAvailability;
        ZelkEvents.CheckIfVideoAvailable += AnswerAvailability;
        ZelkEvents.showVideo -= PlayVideo;
        ZelkEvents.showVideo += PlayVideo;
    }

    private static void AnswerAvailability(object? sender, EventArgs args)
    {
        bool available = AdService.Instance.IsRewardVideoAvailable();
        ZelkEvents.isVideoAvailableToShow = available;
        if (sender is Zelk asking) asking.IsVideoAdAvailable = available;
    }

    private static void PlayVideo(object? sender, EventArgs args)
    {
        // The asker is found now: the offer that asked may be gone or inactive by the time the video ends.
        var askers = Askers(sender as string);
        AdService.Instance.ShowRewardedVideo((completed, _) =>
        {
            if (!completed) return;
            foreach (var asker in askers)
            {
                if (!asker.IsAlive()) continue;
                foreach (var handler in CompletionHandlers) asker.SendMessage(handler);
            }
        });
    }

    /// <summary>
    /// The object named by the request, else every active framework component that has a completion handler
    /// (the offers that raise the request without a name).
    /// </summary>
    private static List<SceneObject> Askers(string? name)
    {
        var askers = new List<SceneObject>();
        if (!string.IsNullOrEmpty(name) && SceneObject.Find(name) is { } named)
        {
            askers.Add(named);
            return askers;
        }
        foreach (var component in SceneObject.FindObjectsOfType<Zelk>())
        {
            if (!askers.Contains(component.SceneObject) && HasCompletionHandler(component)) askers.Add(component.SceneObject);
        }
        return askers;
    }

    private static bool HasCompletionHandler(Component component)
    {
        var type = component.GetType();
        foreach (var handler in CompletionHandlers)
        {
            if (type.GetMethod(handler, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null) return true;
        }
        return false;
    }
}

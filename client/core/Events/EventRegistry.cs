/*
 * Keeps the publishers and the listeners in two ordered sets and brings each pair together through
 * Offer. Registering either side walks a snapshot of the other, so it doesn't matter which of them
 * arrives first. The publisher's own AddListener then decides whether to keep the listener, and
 * may call it back before the registering call returns. Removing a listener tells the publishers
 * too, while removing a publisher only takes it out of the set.
 */
using Brask.Core.System;

namespace Brask.Core.Events;

/// <summary>
/// Offers every listener to every publisher. A publisher keeps those that implement its listener interface, so
/// neither side ever looks the other up.
/// </summary>
public static class EventRegistry
{
    public interface IListener;

    public interface IPublisher
    {
        void AddListener(IListener listener);

        void RemoveListener(IListener listener);
    }

    public interface IPublisher<in T> : IPublisher
    {
        void Publish(T value);
    }

    public interface IDestroyablePublisher : IPublisher
    {
        void Destroy();
    }

    /// <summary>
    /// Both sets belong to the current stage, so another stage has its own publishers and
    /// listeners.
    /// </summary>
    private static OrderedSet<IPublisher> Publishers => Stage.Current.Get<OrderedSet<IPublisher>>();

    private static OrderedSet<IListener> Listeners => Stage.Current.Get<OrderedSet<IListener>>();

    public static void RegisterPublisher(IPublisher publisher)
    {
        if (!Publishers.Add(publisher))
        {
            Log.Warning($"EEEE - Publisher {publisher.GetType().Name} registered again, skipping");
            return;
        }
        // The publisher is already in the set, so a listener that is added by a callback during
        // this walk offers itself to it, although the snapshot lacks that listener.
        foreach (var listener in Listeners.Snapshot)
        {
            Offer(listener, publisher);
        }
    }

    public static void UnregisterPublisher(IDestroyablePublisher publisher)
    {
        // The publisher keeps the listeners that it has, and Destroy isn't called here.
        if (!Publishers.Remove(publisher))
        {
            Log.Warning($"EEEE - Publisher {publisher.GetType().Name} couldn't be unregistered");
        }
    }

    /// <summary>Models that have been published already are delivered inside the call.</summary>
    public static void AddListener(IListener listener)
    {
        if (!Listeners.Add(listener))
        {
            Log.Warning($"EEEE - Listener {listener.GetType().Name} added again, skipping");
            return;
        }
        foreach (var publisher in Publishers.Snapshot)
        {
            Offer(listener, publisher);
        }
    }

    public static void RemoveListener(IListener listener)
    {
        // Leaving the set comes first, so that a walk still under way further up the stack no
        // longer offers this listener.
        if (!Listeners.Remove(listener))
        {
            Log.Warning($"EEEE - Listener {listener.GetType().Name} removed again, skipping");
            return;
        }
        foreach (var publisher in Publishers.Snapshot)
        {
            // Caught for each publisher, so one that throws doesn't keep the listener attached to
            // those after it.
            try
            {
                publisher.RemoveListener(listener);
            }
            catch (Exception exception)
            {
                Log.Exception(
                    $"removing listener {listener.GetType().Name} from publisher {publisher.GetType().Name} failed",
                    exception
                );
            }
        }
    }

    private static void Offer(IListener listener, IPublisher publisher)
    {
        // An earlier callback of the same walk may have taken either of them out.
        if (!Listeners.Contains(listener) || !Publishers.Contains(publisher))
        {
            return;
        }
        try
        {
            publisher.AddListener(listener);
        }
        catch (Exception exception)
        {
            Log.Exception(
                $"adding listener {listener.GetType().Name} to publisher {publisher.GetType().Name} failed",
                exception
            );
        }
    }
}

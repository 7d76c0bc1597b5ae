/*
 * Finds or makes one component per type T and remembers it in a Slot kept by the current Stage,
 * next to a flag that ends its life. Instance checks the flag, then the remembered component, then
 * the loaded scenes, and only then attaches a new T to a node of its own.
 */
using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Core.Utilities;

/// <summary>A component that is found, or made, when it is first asked for. Once one is destroyed there is none again.</summary>
public abstract class SingletonBehaviour<T> : Component
    where T : SingletonBehaviour<T>, new()
{
    public static T? Instance
    {
        get
        {
            var stage = Stage.Current;
            var slot = stage.Get<Slot>();
            if (slot.IsShuttingDown || stage.HasQuit)
            {
                Log.Warning($"Instance of {typeof(T).Name} has been destroyed. Returning null...");
                return null;
            }
            if (slot.Instance is null or { IsDestroyed: true })
            {
                slot.Instance =
                    stage.Scenes.Loaded.SelectMany(scene => scene.GetComponentsInChildren<T>()).FirstOrDefault()
                    ?? stage.Add(new Node(typeof(T).Name)).Attach(new T());
            }
            return slot.Instance;
        }
    }

    /// <summary>
    /// An override in a subclass must call this one, or Instance would look for or make another
    /// component afterwards.
    /// </summary>
    protected override void OnDestroyed() => Stage.Current.Get<Slot>().IsShuttingDown = true;

    private sealed class Slot
    {
        public T? Instance { get; set; }
        public bool IsShuttingDown { get; set; }
    }
}

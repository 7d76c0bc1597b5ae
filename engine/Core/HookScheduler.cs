using System.Reflection;

namespace Brask.Engine;

/// <summary>Calls the per-frame hooks of running components, in the order in which they were enabled.</summary>
internal sealed class HookScheduler
{
    private readonly HookList _starts = new("OnStart", static component => component.EnsureStarted());
    private readonly HookList _fixedSteps = new("OnFixedStep", static component => component.FixedStep());
    private readonly HookList _updates = new("OnUpdate", static component => component.Update());
    private readonly HookList _lateSteps = new("OnLateStep", static component => component.LateStep());

    public void Add(Component component)
    {
        _starts.Add(component);
        _fixedSteps.Add(component);
        _updates.Add(component);
        _lateSteps.Add(component);
    }

    /// <summary>How many entries the hooks list, a component once for each hook that it overrides.</summary>
    public int Count => _starts.Count + _fixedSteps.Count + _updates.Count + _lateSteps.Count;

    public void Update(FrameClock clock)
    {
        while (clock.TakeFixedStep())
        {
            _starts.Drain();
            _fixedSteps.Run();
        }
        _starts.Drain();
        _updates.Run();
    }

    public void LateStep()
    {
        _starts.Drain();
        _lateSteps.Run();
    }

    /// <summary>The running components whose type overrides one hook; most of a screen's override none.</summary>
    private sealed class HookList(string hookName, Action<Component> hook)
    {
        private readonly Dictionary<Type, bool> _overrides = [];
        private readonly List<(Component Component, int RunNumber)> _entries = [];

        public int Count => _entries.Count;

        public void Add(Component component)
        {
            var type = component.GetType();
            if (!_overrides.TryGetValue(type, out var overrides))
            {
                var method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, []);
                _overrides[type] = overrides = method?.DeclaringType != typeof(Component);
            }
            if (overrides)
            {
                _entries.Add((component, component.RunNumber));
            }
        }

        /// <summary>Calls the hook on those listed now; one that is enabled meanwhile waits for the next round.</summary>
        public void Run()
        {
            for (int index = 0, count = _entries.Count; index < count; index++)
            {
                Call(index);
            }
            _entries.RemoveAll(static entry => entry.RunNumber != entry.Component.RunNumber);
        }

        /// <summary>Calls the hook once on all, those enabled meanwhile included, and forgets them.</summary>
        public void Drain()
        {
            for (var index = 0; index < _entries.Count; index++)
            {
                Call(index);
            }
            _entries.Clear();
        }

        private void Call(int index)
        {
            var (component, runNumber) = _entries[index];
            if (runNumber == component.RunNumber)
            {
                EngineLog.Guard(component, hook);
            }
        }
    }
}

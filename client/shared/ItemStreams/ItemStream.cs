/*
 * Flies a number of equal icons from a start to an end point, a little apart in time, and reports
 * the first and last departure and arrival. A caller builds the stream, sets fly time, curve and
 * handlers through the chained setters, then calls Play or PlayInto. Play schedules one Launch per
 * index. Launch takes the given icon for index 0 and a copy for the others, and Fly moves each one
 * and destroys it at the end.
 */
using Brask.Core.System;
using Brask.Shared.Audio;
using Brask.Shared.Transitions;

namespace Brask.Shared.ItemStreams;

/// <summary>Copies of one icon that fly from one point of the screen to another. Playing it uses the icon up.</summary>
public sealed class ItemStream
{
    public const float SpawnTime = 0.3f;
    public const float FlyTimePerDistance = 0.05f;
    public const float FlyTimeMin = 0.5f;

    private const float DistanceUnit = 100;

    private readonly UiNode _item;
    private readonly string _itemName;
    private readonly Vector2 _startPos;
    private readonly Vector2 _endPos;
    private readonly int _itemCount;
    private Curve _animationCurve = Curves.EaseOut();
    private float _flyTimePerItem;
    private Promise? _playPromise;

    public ItemStream(UiNode item, Vector2 startPos, Vector2 endPos, int itemCount)
    {
        (_item, _itemName, _startPos, _endPos, _itemCount) = (item, item.Name, startPos, endPos, itemCount);
        SetFlyTime(FlyTimeMin, FlyTimePerDistance);
        if (item.FindBelow<Graphic>() is null)
        {
            Log.Warning("trying to use a non-canvas-element for item stream");
        }
    }

    private event Action? OnFirstSpawned;
    private event Action? OnLastSpawned;
    private event Action? OnFirstArrived;
    private event Action? OnLastArrived;

    /// <summary>A flight must outlast <see cref="SpawnTime"/>, since the first icon is what the others copy.</summary>
    public ItemStream SetFlyTime(float flyTimeMin, float flyTimePerDistance)
    {
        // The time grows with the distance but has a floor: with the defaults, 1500 units take
        // 1500 * 0.05 / 100 = 0.75 s, while 600 would take 0.3 s and are raised to 0.5 s.
        _flyTimePerItem = Math.Max(
            flyTimeMin,
            Vector2.Distance(_startPos, _endPos) * flyTimePerDistance / DistanceUnit
        );
        return this;
    }

    public ItemStream SetAnimationCurve(Curve curve)
    {
        _animationCurve = curve;
        return this;
    }

    public ItemStream RegisterOnFirstSpawned(Action action)
    {
        OnFirstSpawned += action;
        return this;
    }

    public ItemStream RegisterOnLastSpawned(Action action)
    {
        OnLastSpawned += action;
        return this;
    }

    public ItemStream RegisterOnFirstArrived(Action action)
    {
        OnFirstArrived += action;
        return this;
    }

    public ItemStream RegisterOnLastArrived(Action action)
    {
        OnLastArrived += action;
        return this;
    }

    /// <summary>Resolves when every icon has arrived.</summary>
    public Promise Play()
    {
        if (_playPromise is { IsPending: true })
        {
            return Promise.Rejected(new InvalidOperationException("ItemStream.Play() - already playing"));
        }

        // Starts are spread evenly and the last falls short of SpawnTime: three icons leave at 0,
        // 0.1 and 0.2 s.
        return _playPromise = Promise.All(
            Enumerable
                .Range(0, _itemCount)
                .Select(index => App.PromiseTimer.WaitFor(index * SpawnTime / _itemCount).Then(() => Launch(index)))
        );
    }

    /// <summary>Starts a count when the first icon lands, and resolves when both it and the stream are over.</summary>
    public Promise PlayInto(Func<Promise> countUp)
    {
        // Read only after Play is over, by when the first landing has replaced this resolved
        // promise with the count's.
        var counting = Promise.Resolved();
        return RegisterOnFirstArrived(() => counting = countUp()).Play().Then(() => counting);
    }

    private Promise Launch(int index)
    {
        // A single icon is both first and last, so it raises all four events.
        var (isFirst, isLast) = (index == 0, index == _itemCount - 1);
        var icon = (isFirst ? _item : CopyItem()).Named($"{_itemName}-{index}");
        icon.SetActive(true);
        (isFirst ? OnFirstSpawned : null)?.Invoke();
        (isLast ? OnLastSpawned : null)?.Invoke();
        // Fly destroys the icon before its promise resolves, so the arrival handlers run when it
        // is already gone.
        return Fly(icon)
            .Then(() =>
            {
                (isFirst ? OnFirstArrived : null)?.Invoke();
                (isLast ? OnLastArrived : null)?.Invoke();
            });
    }

    /// <summary>
    /// Needs the first icon still alive, for its parent, sprite and size.
    /// </summary>
    private UiNode CopyItem() =>
        _item.Parent!.Add(Ui.Icon(_item.Find<Image>()?.Sprite, 0).Size(_item.Size.X, _item.Size.Y));

    private Promise Fly(UiNode icon)
    {
        AudioManager.Play(Track.ItemStream);
        icon.Position = new Vector3(_startPos, 0);
        return App
            .PromiseTimer.WaitUntil(time =>
            {
                var progress = time.Elapsed / _flyTimePerItem;
                // The clamp keeps the icon between the two points even when the curve overshoots
                // or the last frame runs past the fly time.
                icon.Position = new Vector3(
                    Vector2.Lerp(_startPos, _endPos, Maths.Clamp01(_animationCurve.Evaluate(progress))),
                    0
                );
                return progress >= 1;
            })
            .Then(icon.Destroy);
    }
}

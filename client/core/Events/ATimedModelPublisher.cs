/*
 * Remembers the last published model and its due time, and compares that time with the server's
 * clock on each tick.
 */
using Brask.Core.System;
using Brask.Core.Timer;

namespace Brask.Core.Events;

/// <summary>Publishes the same model again on the first tick after the time that the model names.</summary>
public abstract class ATimedModelPublisher<TModel, TListener>(
    Action<TListener, TModel> invoker,
    RegisterMode registerMode = RegisterMode.Auto
) : AModelPublisher<TModel, TListener>(invoker, registerMode), GlobalTimer.IOnTickHandler
    where TModel : class, ITimedModel
    where TListener : class, EventRegistry.IListener
{
    private TModel? _publishedModel;
    private DateTime _nextPublishDt = DateTime.MaxValue;

    public override void Publish(TModel model)
    {
        // Both fields are set before the listeners are called, so a listener that publishes a
        // newer model from its callback doesn't have its values overwritten afterwards.
        _publishedModel = model;
        _nextPublishDt = model.NextPublishDt();
        base.Publish(model);
    }

    public virtual void OnTick()
    {
        if (_publishedModel is not null && App.ServerNow >= _nextPublishDt)
        {
            // The model is updated first, since its next due time may depend on the new state.
            _publishedModel.OnTimedPublish();
            _nextPublishDt = _publishedModel.NextPublishDt();
            base.Publish(_publishedModel);
        }
    }
}

/*
 * Names the states of tracking consent; NotDetermined is the default value.
 */
namespace Brask.Core.Sdks;

public enum TrackingConsent
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}

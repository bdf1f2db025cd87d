/*
 * Names the prompt's states; TrackingAuthorization starts at NotDetermined and answers only Denied
 * or Authorized.
 */
namespace Sdk.Tracking;

public enum ETrackingStatus
{
    NotDetermined,
    Restricted,
    Denied,
    Authorized,
}

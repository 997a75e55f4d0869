/*
 * Names a single choice, appId0, which a default-initialised field already equals.
 */
namespace Lumaroo.Ads;

public enum AdmobAppIdEnum
{
    appId0 = 0,
}

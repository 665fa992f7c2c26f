namespace Addiction.Core;

/// <summary>The kinds of tip dialog; the kit's screens lay their buttons out by it.</summary>
public enum TipDialogType
{
    DEFAULT = 0,
    REAL_NAME_REGISTER = 1,
    TIME_LIMIT = 2,
    PAYMENT_LIMIT = 3,
    LOGIN_RETRY = 4,
}

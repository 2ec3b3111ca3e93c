
namespace Varnix.Generator;

/// <summary>
/// Every rule of the generators, numbered as it is reported: 0xx component declarations, 1xx configurations,
/// 2xx text keys, 3xx persisted components, 4xx process-wide statics, 5xx unions, 6xx registrations ("VARNIX" and the number in three digits).
/// </summary>
internal enum Rule
{
    UnknownContext = 1,
    FlagPrefixOnData = 2,
    CleanupOnListener = 3,
    DuplicateName = 4,
    DuplicateCleanupOrder = 5,
    MisplacedCleanupOrder = 6,
    NoContext = 7,
    SeveralIndexFields = 8,
    InvalidContextName = 9,
    ClassNotPartial = 101,
    BadInterfaceName = 102,
    TwoKinds = 103,
    UnreadableRemoteType = 104,
    MisplacedRange = 105,
    MisplacedIndex = 106,
    ManualMemberMissing = 107,
    MisplacedCheck = 108,
    ShippedConfigShape = 109,
    MalformedKey = 201,
    DuplicateKey = 202,
    PersistedNotUnique = 301,
    PersistedFields = 302,
    PersistedKeyMember = 303,
    PersistedOption = 304,
    PersistedKeyFrom = 305,
    PersistedListOf = 306,
    PersistedRecord = 307,
    ProcessStaticShape = 401,
    ProcessStaticDefault = 402,
    UnionShape = 501,
    RegistrationShape = 601,
}

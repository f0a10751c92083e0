namespace Vantorel.Persistence.Store;

/// <summary>The kinds of value that the profile can hold.</summary>
public enum ValueType : byte
{
    String = 10,
    Bool,
    SByte,
    Byte,
    Short,
    UShort,
    Int,
    UInt,
    Long,
    ULong,
    Float,
    Double,
    Decimal,
    DateTime,
    TimeSpan,
    Enum,
}

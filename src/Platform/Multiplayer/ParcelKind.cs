namespace Sentrix.Platform;

/// <summary>The first value of a parcel between clients, and the values that follow it.</summary>
public enum ParcelKind
{
    /// <summary>The code, then the content.</summary>
    Event,

    /// <summary>The view's id, the method's name, then the arguments.</summary>
    Call,

    /// <summary>The first view's id, the template's name, position, rotation, and whether the room owns the object.</summary>
    Spawn,

    /// <summary>The id of the object's first view.</summary>
    Destroy,

    /// <summary>The view's id and the new owner's actor number.</summary>
    Transfer,

    /// <summary>The id of a view that the sender would like to own.</summary>
    Request,
}

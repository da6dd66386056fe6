namespace Playtime.Ui;

/// <summary>How the child plays: with the pointer alone, with the arrow keys and Enter, or with one switch while the focus steps by itself.</summary>
public enum AccessMode
{
    Pointer,
    Keys,
    Switch,
}

namespace V.Core;

/// <summary>Placeholder profile named "no_name".</summary>
[Serializable]
public class NullProfile : Profile
{
    public NullProfile() : base("no_name", 1) { }
}

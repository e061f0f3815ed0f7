using System.Text.Json.Serialization;

namespace Emberdelve.Cloud;

/// <summary>Everything that a client can ask. Over HTTP, "op" names the request and its members follow.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "op")]
[JsonDerivedType(typeof(Ping), "ping")]
[JsonDerivedType(typeof(CreateGuest), "createGuest")]
[JsonDerivedType(typeof(SignInGuest), "signInGuest")]
[JsonDerivedType(typeof(SignInAccount), "signInAccount")]
[JsonDerivedType(typeof(SignOut), "signOut")]
[JsonDerivedType(typeof(Get), "get")]
[JsonDerivedType(typeof(List), "list")]
[JsonDerivedType(typeof(Top), "top")]
[JsonDerivedType(typeof(Count), "count")]
[JsonDerivedType(typeof(CheckNickname), "checkNickname")]
[JsonDerivedType(typeof(Set), "set")]
[JsonDerivedType(typeof(Update), "update")]
[JsonDerivedType(typeof(Delete), "delete")]
[JsonDerivedType(typeof(TakeOver), "takeOver")]
public abstract record CloudRequest
{
    // A record would print its members, and some of them are secrets.
    public sealed override string ToString() => GetType().Name;

    public sealed record Ping : CloudRequest;

    public sealed record CreateGuest : CloudRequest;

    public sealed record SignInGuest(string UserId, string Secret) : CloudRequest;

    public sealed record SignInAccount(string IdentityToken) : CloudRequest;

    public sealed record SignOut : CloudRequest;

    public sealed record Get(string Collection, string Id) : CloudRequest;

    public sealed record List(string Collection) : CloudRequest;

    public sealed record Top(string Collection, string Field, bool Descending, int Limit) : CloudRequest;

    public sealed record Count(string Collection, string Field, long AtLeast) : CloudRequest;

    public sealed record CheckNickname(string Collection, string Nickname) : CloudRequest;

    /// <summary>A change. Its number lets the store refuse one that timed out and arrives after its successor.</summary>
    public abstract record Write(string Collection, string Id) : CloudRequest
    {
        [JsonRequired]
        public long Sequence { get; init; }
    }

    public sealed record Set(string Collection, string Id, Document Fields) : Write(Collection, Id);

    public sealed record Update(string Collection, string Id, Document Fields) : Write(Collection, Id);

    public sealed record Delete(string Collection, string Id) : Write(Collection, Id);

    /// <summary>Creates the caller's document and deletes that of the session <paramref name="FromToken"/>, as one.</summary>
    public sealed record TakeOver(string Collection, string Id, Document Fields, string FromToken)
        : Write(Collection, Id);
}

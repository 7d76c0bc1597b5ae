/*
 * Carries what `Website.Fetch` finds; a page's instance serves every fetch, so never alter
 * `Content`.
 */
namespace Brask.Server.Hosting;

public sealed record WebFile(string ContentType, byte[] Content);

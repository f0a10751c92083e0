/*
 * Sets up the request limits and the answer to a request that exceeds them. Each request passes
 * through chained limiters that pick a token bucket by origin, by account, and by account again
 * for uploads. ClockedLimiter adapts an Allowance to the framework's limiter type, and its Lease
 * carries the wait to the rejection handler. KeyCheck.IdentifyAsync has to run before the limiter,
 * since the account is read from the user it sets.
 */
using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Vantorel.Protocol;
using Vantorel.Server.Identity;

namespace Vantorel.Server.Http;

/// <summary>Turns away, with 429 and the seconds to wait, an address or an account that asks too much too fast.</summary>
internal static class RateLimits
{
    private static readonly HashSet<string> UploadPaths = [ApiPaths.SaveData, ApiPaths.UploadAvatar];

    public static void AddRateLimits(
        this IServiceCollection services,
        LimitSettings limits,
        Origin origin,
        TimeProvider clock
    ) =>
        services.AddRateLimiter(options =>
        {
            // The factory runs only when the key has no limiter yet, so requests with the same key
            // share one Allowance and its count.
            RateLimitPartition<string> Bucket(string key, LimitSettings.Rate rate) =>
                RateLimitPartition.Get(key, _ => new ClockedLimiter(new Allowance(rate.PerSecond, rate.Burst, clock)));

            // The chain asks in this order and stops at the first refusal, so a request over its
            // address's limit takes nothing from its account's buckets. Each limiter keeps its own
            // partitions, so one account id names separate buckets for general requests and
            // uploads.
            options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    Bucket(origin.Of(context), limits.Address)
                ),
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    KeyCheck.AccountOf(context) is { } account
                        ? Bucket(account, limits.Account)
                        : RateLimitPartition.GetNoLimiter("")
                ),
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    KeyCheck.AccountOf(context) is { } account && UploadPaths.Contains(context.Request.Path.Value ?? "")
                        ? Bucket(account, limits.Uploads)
                        : RateLimitPartition.GetNoLimiter("")
                )
            );
            options.OnRejected = (rejected, cancel) =>
            {
                // Without the metadata the wait is zero, which Seconds raises to 1.
                var wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var after) ? after : default;
                rejected.HttpContext.Response.Headers.RetryAfter = Seconds(wait);
                return new ValueTask(TooMany().SendAsync(rejected.HttpContext.Response));
            };
        });

    /// <summary>A wait as the whole seconds of a Retry-After, never less than one.</summary>
    public static string Seconds(TimeSpan wait) =>
        Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);

    public static Answer TooMany(string reason = "Too many requests: wait a little.") =>
        Answer.Error(StatusCodes.Status429TooManyRequests, reason);

    /// <summary>A token bucket on the server's clock, in the form that the rate limiter takes.</summary>
    private sealed class ClockedLimiter(Allowance allowance) : RateLimiter
    {
        /// <summary>
        /// The partitioned limiter uses this to discard buckets left idle, so that keys seen once
        /// do not pile up in memory.
        /// </summary>
        public override TimeSpan? IdleDuration => allowance.Idle;

        public override RateLimiterStatistics? GetStatistics() => null;

        protected override RateLimitLease AttemptAcquireCore(int permitCount) =>
            new Lease(allowance.TryTake(permitCount, out var wait), wait);

        /// <summary>
        /// Answers at once instead of queueing for tokens, so a request over the limit is refused
        /// and not held open.
        /// </summary>
        protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancel) =>
            new(AttemptAcquireCore(permitCount));
    }

    private sealed class Lease(bool acquired, TimeSpan wait) : RateLimitLease
    {
        public override bool IsAcquired => acquired;

        public override IEnumerable<string> MetadataNames => acquired ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            // Only a refused lease asked for RetryAfter gives a value. It is boxed as a TimeSpan,
            // the type that the typed lookup in OnRejected expects.
            metadata = acquired || metadataName != MetadataName.RetryAfter.Name ? null : wait;
            return metadata is not null;
        }
    }
}

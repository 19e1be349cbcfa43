/*
 * Show and CloseAll only queue their work and return at once, so callers never wait for the
 * desktop. Each request starts after the one before has ended, which lets the requests use the
 * connection and the shown ids without a lock; only the tail of the queue needs one. The
 * connection is opened by the first request that needs it. A failed request is logged and drops
 * the connection, and the next one opens another.
 */
using Serilog;
using Tmds.DBus.Protocol;

namespace Causeway.Platform.Notifications;

/// <summary>Talks to the freedesktop notification service, in the background and one request at a time.</summary>
internal sealed class DBusNotifier(ILogger log)
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    private const int DefaultExpiry = -1;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Lock _queueLock = new();
    private readonly Queue<uint> _shown = [];
    private Task _queue = Task.CompletedTask;

    // Kept open: some desktops drop a notification when its sender leaves the bus.
    private DBusConnection? _bus;

    public void Show(string title, string text) =>
        Enqueue(async () =>
        {
            var bus = await Connect();
            var call = bus.CallMethodAsync(
                ShowMessage(bus, title, text),
                (reply, _) => reply.GetBodyReader().ReadUInt32()
            );
            _shown.Enqueue(await call.WaitAsync(Patience));
        });

    /// <summary>
    /// Being queued, this also closes notifications whose Show was requested earlier but had not
    /// yet run, since their ids are in by then.
    /// </summary>
    public void CloseAll() =>
        Enqueue(async () =>
        {
            // An id leaves the queue before its message is sent, so a failure loses that one and
            // keeps the rest for the next call.
            while (_shown.TryDequeue(out var id))
            {
                var bus = await Connect();
                bus.TrySendMessage(CloseMessage(bus, id));
            }
        });

    private static MessageBuffer ShowMessage(DBusConnection bus, string title, string text)
    {
        using var writer = bus.GetMessageWriter();
        // The signature gives the body's types in order: "s" a string, "u" an unsigned integer,
        // "as" an array of strings, "a{sv}" a map of strings to variants, "i" a signed integer.
        // The writes below must match it one for one.
        writer.WriteMethodCallHeader(Service, ObjectPath, Service, "Notify", "susssasa{sv}i");

        // The application, the notification to replace, the icon, the two texts, the actions, the hints, the expiry.
        writer.WriteString("Causeway");
        // Zero replaces nothing, so each notification stands on its own.
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(text);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(DefaultExpiry);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection bus, uint id)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(
            Service,
            ObjectPath,
            Service,
            "CloseNotification",
            "u",
            MessageFlags.NoReplyExpected
        );
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }

    private async Task<DBusConnection> Connect()
    {
        if (_bus is null)
        {
            _bus = new DBusConnection(DBusAddress.Session ?? throw new IOException("There is no desktop bus."));
            // The field is already set if this fails or times out, and Attempt then clears it so
            // that no later request picks up a half-open connection.
            await _bus.ConnectAsync().AsTask().WaitAsync(Patience);
        }
        return _bus;
    }

    private void Enqueue(Func<Task> request)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The lock makes reading the old tail and storing the new one a single step, so two
        // threads cannot chain onto the same task. Unwrap makes the tail last until the request
        // has finished; without it the next would start at the first await.
        lock (_queueLock)
            _queue = _queue.ContinueWith(_ => Attempt(request), TaskScheduler.Default).Unwrap();
    }

    private async Task Attempt(Func<Task> request)
    {
        try
        {
            await request();
        }
        catch (Exception error)
        {
            // Many desktops have no such service, and nothing in the game depends on it.
            log.Information("Desktop notifications are unavailable: {Reason}", error.Message);
            // Null if the request failed before a connection was created, as when there is no
            // session bus.
            _bus?.Dispose();
            _bus = null;
        }
    }
}

/*
 * Carries a request that already holds a slot through one attempt. ExecuteRequest sends it and
 * polls, OnResponse turns the exchange into a status, and OnRequestCompleted either queues the
 * request again or delivers its final outcome, then frees the slot. The same step moves
 * m_concurrentApiCount up or down, which decides how many slots the queue runner fills.
 */
using System.Collections;
using System.Text.Json;
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;
using Dicemoor.Engine.Routines;

namespace VelaX;

public sealed partial class APIExecutionManager
{
    /// <summary>One attempt: optional retry wait, send, poll once per frame until the reply or the time-out.</summary>
    private IEnumerator ExecuteRequest(CurrentRequest request)
    {
        // The slot is already taken during this wait, so a delayed retry counts against the
        // concurrency limit.
        if (request.m_retryDelay > 0) yield return new WaitForSeconds(request.m_retryDelay);
        VelaLog.Debug("API EXEC " + request.m_url);
        // With TimeOut 10, the first attempt gets 10 seconds and every later one 20; the doubling
        // does not accumulate.
        int timeout = Settings.TimeOut * GetTimeoutMultiplier(request.m_attempt);
        var outgoing = new OutgoingHttpRequest
        {
            Method = request.m_eventType.ToString(),
            Url = request.m_url,
            TimeoutSeconds = timeout,
            MaxReplyBytes = Settings.MaxReplyBytes,
            Body = request.m_eventType == EventType.GET ? null : System.Text.Encoding.UTF8.GetBytes(request.m_bodyData ?? ""),
        };
        outgoing.Headers.AddRange(request.m_headerData);
        // Taken after the retry wait, so the delay neither uses up the time-out nor makes the
        // attempt look slow.
        double start = Time.RealtimeSinceStartup;
        double deadline = start + timeout;
        var exchange = BackendTransport.Current.Send(outgoing);
        try
        {
            do { yield return null; }
            while (!exchange.IsDone && Time.RealtimeSinceStartup < deadline - FrameTime.DueTolerance);
            // IsDone is read again, so a reply that arrives in the frame of the deadline is still
            // used.
            if (!exchange.IsDone) exchange.Abort();
            request.m_completedTime = (float)(Time.RealtimeSinceStartup - start);
            bool success = OnResponse(exchange, request);
            OnRequestCompleted(success, request.m_id);
        }
        finally
        {
            exchange.Dispose();
        }
    }

    public const string UnreadableReply = "Unreadable reply";

    /// <summary>A failed attempt is sent again only when repeating it cannot do a thing twice: a GET or PUT, or a request that never reached a server.</summary>
    public static bool IsSafeToRepeat(CurrentRequest request) =>
        request.m_eventType is EventType.GET or EventType.PUT || !request.m_reachedServer;

    /// <summary>Classifies a finished exchange into the record's new result; true for a readable envelope.</summary>
    public bool OnResponse(IHttpExchange _webRequest, CurrentRequest _request)
    {
        var handler = new ResponseHandler();
        _request.m_responseHandler = handler;
        string? error = _webRequest.Error;
        _request.m_reachedServer = _webRequest.ReachedServer;
        if (_webRequest.IsNetworkError)
        {
            // Only this exact text with response code 0 becomes 7860000; other network errors keep
            // the exchange's own code.
            if (_webRequest.ResponseCode == 0 && error == "Request timeout")
            {
                handler.SetError(true, "Request TimeOut");
                handler.SetStatus(new Status(StatusCodes.TimeOut, "Request TimeOut"));
            }
            else
            {
                handler.SetError(true, error ?? "");
                handler.SetStatus(new Status(_webRequest.ResponseCode, error ?? ""));
            }
            return false;
        }
        if (_webRequest.IsHttpError)
        {
            handler.SetError(true, error ?? "");
            // The HTTP code itself is not kept: a 404 and a 500 both become 7860001, told apart
            // only by the error text.
            handler.SetStatus(new Status(StatusCodes.HttpError, error ?? ""));
            return false;
        }
        string body = _webRequest.Text;
        handler.SetData(body);
        BaseResponseData? envelope = null;
        try { envelope = Json.Deserialize<BaseResponseData>(body); }
        catch (JsonException) { }
        catch (NotSupportedException) { }
        if (envelope == null)
        {
            // An empty, malformed or wrong-shaped body is a failed call, never one that reads as 200.
            Log.Error("Catch Parcing failed");
            handler.SetError(true, UnreadableReply);
            handler.SetStatus(new Status(StatusCodes.HttpError, UnreadableReply));
            return false;
        }
        // A readable reply without a status object is kept as a success with code 0, so no caller reads it as 200.
        handler.SetStatus(envelope.status ?? new Status(0, "No status in reply"));
        // True does not mean code 200: an envelope carrying 1100001 also lands here, is not
        // retried and can count as a fast success.
        return true;
    }

    public void OnRequestCompleted(bool a_success, int a_id)
    {
        // An id out of range or an emptied slot is ignored, so completing a slot twice has no
        // effect.
        if (a_id < 0 || a_id >= m_activeRequests.Length || m_activeRequests[a_id] is not { } request) return;
        var status = request.m_responseHandler.status;
        if (a_success)
        {
            request.InvokeResponce();
            RaiseStatus(true, request, status);
            if (request.m_completedTime < FastThreshold)
            {
                m_concurrentApiCountMonitor++;
                // The fourth fast success adds a slot and restarts the count; slow successes leave
                // the count as it is.
                if (m_concurrentApiCountMonitor > 3)
                {
                    m_concurrentApiCountMonitor = 0;
                    if (m_concurrentApiCount < m_maxConcurrentApiCount) m_concurrentApiCount++;
                }
            }
        }
        else
        {
            // Only a slow failure resets the count and gives up a slot, never going below the
            // configured number; a quick failure changes neither.
            if (request.m_completedTime >= FastThreshold)
            {
                m_concurrentApiCountMonitor = 0;
                if (m_concurrentApiCount > Settings.ConcurrentApiCount) m_concurrentApiCount--;
            }
            // With RetryCount 2, attempts 0 and 1 are requeued, giving three sends at most. A
            // retry joins the back of the queue, and no callback runs for it yet.
            if (request.m_attempt < Settings.RetryCount && IsSafeToRepeat(request)) AddRequestToQueue(request, false);
            else
            {
                ApiFailureReport.EventFailed(status.code.ToString(System.Globalization.CultureInfo.InvariantCulture), status.message ?? "", request.m_url);
                request.InvokeResponce();
                RaiseStatus(false, request, status);
            }
        }
        // Uses a_id because requeueing can start the runner at once, which may already have given
        // the request another slot and a new m_id.
        m_activeRequests[a_id] = null;
    }

    private void RaiseStatus(bool ok, CurrentRequest request, Status status)
    {
        var handlers = OnAPIExecutionStatus;
        if (handlers == null) return;
        // The name is the URL without the service prefix, such as "profile/login". An empty prefix
        // is handled apart because Replace throws on an empty search string.
        string serviceUrl = VelaXSetting.ServiceUrl;
        handlers(new APIExecutionStatusEvent
        {
            API_Status = ok,
            API_Name = serviceUrl.Length == 0 ? request.m_url : request.m_url.Replace(serviceUrl, "", StringComparison.Ordinal),
            API_URL = request.m_url,
            API_ResponseCode = status.code,
            API_ResponseErrorMessage = status.message ?? "",
        });
    }
}

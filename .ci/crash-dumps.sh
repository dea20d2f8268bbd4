# Sourced by .ci/run and the checks: a game process that dies by a signal (a native crash) leaves the .NET
# runtime's dump and crash report (the native stack, readable) in $CI_DUMPS, kept after the run, and
# crash_note says so. (No kernel core: with the usual pattern it would land in the checkout.)
export CI_DUMPS="${CI_DUMPS:-${TMPDIR:-/tmp}/dicemoor-ci-dumps}"
mkdir -p "$CI_DUMPS"
export DOTNET_DbgEnableMiniDump=1 DOTNET_DbgMiniDumpType=1 DOTNET_EnableCrashReport=1
export DOTNET_DbgMiniDumpName="$CI_DUMPS/%e.%p.dmp"

# crash_note STATUS WHAT: one line on stderr when STATUS is a death by a signal other than the checks' own
# KILL and TERM, naming the newest crash report.
crash_note() {
    local status="$1" what="$2" report
    ((status > 128)) || return 0
    ((status == 137 || status == 143)) && return 0
    report="$(ls -t "$CI_DUMPS"/*.crashreport.json 2>/dev/null | head -1 || true)"
    echo "NOTE: $what died by signal $((status - 128)); dumps in $CI_DUMPS${report:+, native stack in $report}" >&2
}

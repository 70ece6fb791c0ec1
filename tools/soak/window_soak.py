#!/usr/bin/env python3
"""The window soak: the real game under a virtual screen plays chapter 1 again and again through a --script, while
this tool samples the game process's resident memory every few seconds and prints its growth.

    python3 tools/soak/window_soak.py                 # 30 minutes, a sample every 5 s
    python3 tools/soak/window_soak.py --minutes 5     # a shorter run

Each round taps Play (and "Start over" once the chapter has a saved place), taps on through the lines (the tap
point is also the last option of a choice, the wardrobe's Continue and the chapter-done OK, so the story never
waits for a tap elsewhere), then goes home. The game runs from a fresh data folder with the embedded chapter
server, silent (ALSOFT_DRIVERS=null), on its own Xvfb screen. It needs a built desktop (dotnet build src/Desktop,
or -c Release with --configuration Release).

The run fails (exit 1) when the game exits before the time is up (a script step that found nothing, a crash), or
when the memory grew by more than --max-growth MiB from the two minutes after the warm-up to the last two (medians,
as the collector moves the resident size either way). Figures: those two medians, the highest sample, and the slope
of a least-squares line through the samples after the warm-up (MiB per 10 minutes).
"""
import argparse
import json
import os
import shutil
import signal
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))

# Bottom centre: the last option of a choice (188 px from the bottom), the wardrobe's Continue and the chapter-done
# OK overlap here; on a line the tap anywhere reads on.
TAP = "540,1790"


def script(rounds, taps):
    lines = [
        "# written by tools/soak/window_soak.py",
        "wait-for Continue 60",
        "tap Continue",
        "wait-for Confirm 20",
        "tap Confirm",
        "wait-for Download | Play 120",
        "tap Download | Play",
        "wait-for Play 120",
    ]
    for r in range(rounds):
        lines.append(f"# round {r + 1}")
        lines.append("tap Play")
        if r > 0:
            # The chapter has a saved place from the round before: read it again from the start.
            lines.append('wait-for "Start over" 30')
            lines.append('tap "Start over"')
        lines.append("wait-for HomeButton 60")
        for _ in range(taps):
            lines.append("wait-still")
            lines.append(f"tap {TAP}")
        lines.append("tap HomeButton")
        lines.append("wait-for Play 60")
    lines.append("quit")
    return "\n".join(lines) + "\n"


def rss_kib(pid):
    try:
        with open(f"/proc/{pid}/status", encoding="ascii") as f:
            for line in f:
                if line.startswith("VmRSS:"):
                    return int(line.split()[1])
    except OSError:
        return None
    return None


def start_screen():
    """Starts Xvfb on a free display; returns (process, display)."""
    read, write = os.pipe()
    xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                            pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    os.close(write)
    with os.fdopen(read) as f:
        number = f.readline().strip()
    if not number:
        xvfb.kill()
        sys.exit("window_soak: Xvfb did not start")
    return xvfb, ":" + number


def median(values):
    values = sorted(values)
    n = len(values)
    return (values[n // 2] + values[(n - 1) // 2]) / 2


def slope_per_10_min(samples):
    if len(samples) < 2:
        return 0.0
    n = len(samples)
    mt = sum(t for t, _ in samples) / n
    mr = sum(r for _, r in samples) / n
    var = sum((t - mt) ** 2 for t, _ in samples)
    if var == 0:
        return 0.0
    return sum((t - mt) * (r - mr) for t, r in samples) / var * 600


def main():
    ap = argparse.ArgumentParser(description=__doc__.split("\n\n")[0])
    ap.add_argument("--minutes", type=float, default=30, help="how long the game plays (default 30)")
    ap.add_argument("--sample", type=float, default=5, help="seconds between memory samples (default 5)")
    ap.add_argument("--warmup", type=float, default=120,
                    help="seconds before the samples that judge growth (start-up renders the sound cache; default 120)")
    ap.add_argument("--taps", type=int, default=40, help="lines read a round (default 40: past the first choices, short of the end)")
    ap.add_argument("--max-growth", type=float, default=64, help="MiB the memory may grow after the warm-up (default 64)")
    ap.add_argument("--configuration", default="Debug", help="the desktop build to run (default Debug)")
    ap.add_argument("--keep", action="store_true", help="keep the data folder, script and events file")
    args = ap.parse_args()

    game = os.path.join(ROOT, "src/Desktop/bin", args.configuration, "net10.0/linux-x64/Rosewood.dll")
    if not os.path.exists(game):
        sys.exit(f"window_soak: {game} is missing; build it with dotnet build src/Desktop -c {args.configuration}")
    if shutil.which("Xvfb") is None:
        sys.exit("window_soak: Xvfb is missing (apt-get install xvfb)")

    work = tempfile.mkdtemp(prefix="rosewood-soak-")
    data = os.path.join(work, "data")
    script_path = os.path.join(work, "soak.script")
    events_path = os.path.join(work, "events.jsonl")
    # Enough rounds for the time asked (a round takes well over 10 s); the run is ended when the time is up.
    rounds = max(2, int(args.minutes * 60 / 10) + 1)
    with open(script_path, "w", encoding="utf-8") as f:
        f.write(script(rounds, args.taps))

    xvfb, display = start_screen()
    env = dict(os.environ, DISPLAY=display, ALSOFT_DRIVERS="null")
    log = open(os.path.join(work, "game.log"), "w", encoding="utf-8")
    proc = subprocess.Popen(["dotnet", game, "--data-dir", data, "--script", script_path, "--events", events_path],
                            env=env, stdout=log, stderr=subprocess.STDOUT, cwd=ROOT)
    print(f"window_soak: game pid {proc.pid} on {display}, {args.minutes:g} min, a sample every {args.sample:g} s; "
          f"files in {work}", flush=True)

    start = time.monotonic()
    end = start + args.minutes * 60
    samples = []
    ended_early = False
    try:
        while time.monotonic() < end:
            if proc.poll() is not None:
                ended_early = True
                break
            kib = rss_kib(proc.pid)
            t = time.monotonic() - start
            if kib is not None:
                samples.append((t, kib / 1024))
                print(f"{t:8.0f} s  RSS {kib / 1024:7.1f} MiB  rounds {rounds_done(events_path):4d}", flush=True)
            time.sleep(args.sample)
    finally:
        if proc.poll() is None:
            proc.send_signal(signal.SIGTERM)
            try:
                proc.wait(20)
            except subprocess.TimeoutExpired:
                proc.kill()
        xvfb.terminate()
        log.close()

    done = rounds_done(events_path)
    after = [(t, r) for t, r in samples if t >= args.warmup]
    ok = True
    if ended_early:
        print(f"window_soak: the game exited with code {proc.returncode} after {samples[-1][0] if samples else 0:.0f} s "
              f"(see {os.path.join(work, 'game.log')})")
        ok = False
    if after:
        # The collector moves the resident size by tens of MiB either way: compare the medians of two minutes.
        base = median([r for t, r in after if t < after[0][0] + 120])
        last = median([r for t, r in after if t > after[-1][0] - 120])
        peak = max(r for _, r in samples)
        slope = slope_per_10_min(after)
        growth = last - base
        print(f"window_soak: {done} rounds in {samples[-1][0] / 60:.1f} min; RSS {base:.1f} MiB in the two minutes "
              f"after the warm-up, {last:.1f} MiB in the last two ({growth:+.1f} MiB), highest {peak:.1f} MiB; "
              f"slope {slope:+.2f} MiB per 10 min over {len(after)} samples")
        if growth > args.max_growth:
            print(f"window_soak: memory grew by {growth:.1f} MiB, more than {args.max_growth:g}")
            ok = False
    else:
        print("window_soak: no samples after the warm-up")
        ok = False
    if not args.keep and ok:
        shutil.rmtree(work, ignore_errors=True)
    sys.exit(0 if ok else 1)


def rounds_done(events_path):
    """Rounds finished so far: the script steps that went home."""
    n = 0
    try:
        with open(events_path, encoding="utf-8") as f:
            for line in f:
                try:
                    e = json.loads(line)
                except ValueError:
                    continue
                if e.get("kind") == "step" and e.get("step") == "tap HomeButton":
                    n += 1
    except OSError:
        pass
    return n


if __name__ == "__main__":
    main()

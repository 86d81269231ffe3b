# Shared by ./play, ./serve, ./test and ./playtest: installs what is missing and builds what is stale.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

window_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2 libfontconfig1 fonts-noto-cjk fonts-quicksand)
virtual_screen_packages=(xvfb xauth xdotool)

if ! command -v dotnet >/dev/null; then
    echo "Kestrune needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 1
fi

# Installs those of the given Debian packages that are missing. Other systems bring their own.
install_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing=() as_root=() package states
    states=$(dpkg-query -W -f='<${Package} ${db:Status-Status}>' "$@" 2>/dev/null || true)
    for package in "$@"; do
        [[ $states == *"<$package installed>"* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0
    echo "Installing system packages: ${missing[*]}" >&2
    ((EUID == 0)) || as_root=(sudo)
    # Another installation in progress holds the lock for a while: wait for it rather than fail.
    "${as_root[@]}" apt-get -o DPkg::Lock::Timeout=300 update -qq >&2
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=300 install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project, unless nothing has changed since its last build, and sets $program to its executable.
# With "publish" as the second argument, it is also compiled ahead of time.
build_program() {
    local name stamp verb=${2:-build} folder=bin
    [[ $verb == build ]] || folder=publish
    name=$(basename "$1")
    program=$root/artifacts/$folder/$name/release/$name
    stamp=$root/artifacts/$name.$verb
    if [[ -f $stamp && -f $program.dll &&
        -z $(find "$root"/{src,tools,assets,Directory.*.props} -newer "$stamp" -print -quit) ]]; then
        return 0
    fi
    echo "Building $name..." >&2
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    dotnet "$verb" "$root/$1" -c Release -v quiet -clp:NoSummary >&2
    mv "$stamp.new" "$stamp"
}

# Runs a command on the user's display or, where there is none, on a virtual one.
with_display() {
    if [[ $(uname) != Linux || -n ${DISPLAY:-} ]]; then
        "$@"
    else
        # Without -noreset the server starts over whenever its last window closes, and a window opened meanwhile finds no
        # display: the window tests open one after another.
        xvfb-run -a -s "-screen 0 1920x1080x24 -noreset" "$@"
    fi
}

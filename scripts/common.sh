# Shared by the other scripts, which source it. It leaves them in the root of the checkout.
set -euo pipefail
caller_dir=$PWD
cd "$(dirname "${BASH_SOURCE[0]}")/.."
root=$PWD

# Debian's names for what a window needs, and for what drawing without a screen needs on top.
window_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6
  libfontconfig1 fonts-inter)
screenless_packages=(xvfb xauth xdotool python3-xlib)

# Installs the missing ones of the given packages where it can, and names them where it cannot.
need() {
  [ "$(uname)" = Linux ] || return 0
  if ! command -v dpkg-query >/dev/null; then
    echo "If this fails, install your system's equivalents of: $*" >&2
    return 0
  fi

  # One query for all of them: the game's start waits for it.
  local package installed missing=() as_root=()
  installed=" $({ dpkg-query -W -f='${Package}:${Status}\n' "$@" 2>/dev/null || true; } | sed -n 's/:.*ok installed$//p' | tr '\n' ' ')"
  for package in "$@"; do
    [[ "$installed" == *" $package "* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing ${missing[*]}" >&2
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  if ! { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}"; } >&2; then
    echo "Could not install these packages; please install them yourself: ${missing[*]}" >&2
  fi
}

# Builds a project in Release. The output is shown only when the build fails.
build() {
  local output
  output=$(dotnet build "$root/$1" -c Release -v quiet -nologo 2>&1) || { echo "$output" >&2; return 1; }
}

# What the programs are built from: a line for each file, with its size and time of change.
sources() {
  (cd "$root" && find src tools assets Directory.Build.props Directory.Build.targets Directory.Packages.props Varo.slnx \
    -type f -printf '%p %s %T@\n' | LC_ALL=C sort)
}

# The same line for a built program, or nothing.
program() {
  (cd "$root" && find "artifacts/bin/$1/release/$1.dll" -printf '%p %s %T@\n' 2>/dev/null || true)
}

# Builds a project and becomes its program, in the folder that the script was called from.
#
# A build that has nothing to do still takes seconds, so the program starts at once when neither its sources nor the
# program itself have changed since this script last built it: both lists are kept beside the build and compared. An
# edit, a new or removed file, or a checkout that puts back an older file each change a line, since an older time differs
# from the listed one as much as a newer time does; a build of the program made some other way changes its own line. The
# folders are listed whole, so a change to a file that this program is not built from builds it too, to no effect.
become() {
  local project=$1 name stamp listed
  shift
  name=$(basename "$project")
  stamp=$root/artifacts/obj/$name/built-from
  listed=$(sources)
  if [ "$listed"$'\n'"$(program "$name")" != "$(cat "$stamp" 2>/dev/null)" ]; then
    # Listed before the build, so that a file changed while it ran is built the next time.
    build "$project"
    mkdir -p "$(dirname "$stamp")"
    printf '%s\n%s\n' "$listed" "$(program "$name")" >"$stamp"
  fi
  cd "$caller_dir"
  exec dotnet "$root/artifacts/bin/$name/release/$name.dll" "$@"
}

# What ./play and ./test do first. To be sourced.

packages_to_play=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2
  libfontconfig1 fonts-comfortaa fonts-noto-cjk)
packages_to_test=(xvfb xdotool ffmpeg)

# On Debian and Ubuntu, installs those of the named packages that are missing. Elsewhere it does nothing.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local missing=() as_root=() package
  for package; do
    [[ $(dpkg-query --show --showformat='${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq --yes --no-install-recommends "${missing[@]}" >/dev/null ||
    echo "They could not be installed; trying without them." >&2
}

# Builds for release, and shows the build's output only if it fails.
build_quietly() {
  command -v dotnet >/dev/null || { echo "Mittenvale Stories needs the .NET 10 SDK: 'dotnet' was not found." >&2; return 1; }
  local output
  output=$(dotnet build "$1" --configuration Release --nologo --verbosity quiet 2>&1) || { echo "$output" >&2; return 1; }
}

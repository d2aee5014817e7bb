INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>ねえ、ミレル。手紙いくよ。</whisper>
BrewinBarista: <whisper>またサンドイッチの話なら、もう寝てるから。</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>……おやすみ、タヴォ。</whisper>
HoodieBoy_happy: <whisper>おやすみ。</whisper>
-> END

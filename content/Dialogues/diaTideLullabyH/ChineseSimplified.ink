INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>嘘。米蕾尔。纸条来了。</whisper>
BrewinBarista: <whisper>要是又说三明治，我就睡了。</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>……晚安，塔沃。</whisper>
HoodieBoy_happy: <whisper>晚安。</whisper>
-> END

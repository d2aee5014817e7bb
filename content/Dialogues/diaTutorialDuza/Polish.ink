INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: Serce Tava trzyma rytm jak jego piosenki: luźno. Nie daj się zwieść.
HoodieBoy: To się nazywa feeling, Zud.
Zud: Najpierw proste. Siedem uderzeń, naciskasz na siódmym.
-> END

=== Swing
Zud_explaining: Teraz uderzenia kuleją. Długie, krótkie, długie, krótkie.
Zud: Siódme i tak wypada tam, gdzie zawsze. Licz je; nie goń go.
HoodieBoy: Jak pająk na nitce. Widzisz? Buja się.
-> END

=== Faster
Zud: Teraz dwa razy na takt i dwa razy szybciej. Ta sama zasada.
HoodieBoy_surprised: ...Dobra, ten pająk jest większy.
-> END

=== End
HoodieBoy_happy: Masz feeling. Nie mów Zudowi.
Zud: Słyszę cię, Tavo.
-> END

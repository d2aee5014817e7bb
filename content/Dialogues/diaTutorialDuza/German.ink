INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
Zud_explaining: Tavos Herz hält den Takt wie seine Lieder: locker. Lass dich nicht täuschen.
HoodieBoy: Das nennt man Groove, Zud.
Zud: Erst ein gerader. Sieben Schläge, und du drückst auf den siebten.
-> END

=== Swing
Zud_explaining: Jetzt hinken die Schläge. Lang, kurz, lang, kurz.
Zud: Der siebte kommt trotzdem da, wo er immer kommt. Zähl ihn; jag ihm nicht nach.
HoodieBoy: Wie eine Spinne an ihrem Faden. Siehst du? Sie swingt.
-> END

=== Faster
Zud: Jetzt zweimal pro Takt, und doppelt so schnell. Gleiche Regel.
HoodieBoy_surprised: ...Okay, die Spinne ist größer.
-> END

=== End
HoodieBoy_happy: Du hast Groove. Sag's nicht Zud.
Zud: Ich höre dich, Tavo.
-> END

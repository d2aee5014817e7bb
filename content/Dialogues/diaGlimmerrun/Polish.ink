INCLUDE CVFunctions.ink
VAR type = "Passive"

=== One_Start
Kiv: Monitor pod pachą, las cały w światłach. Proszę mnie odliczyć, doktorze!
-> END

=== Two_Start
Kiv: Znowu tyka. Dumo trzyma rytm, ja biegnę.
-> END

=== Three_Start
Kiv: Ostatni kurs, najszybszy. Potem łóżko.
-> END

INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: Pik! Jeszcze jedno przed twoim dyżurem, doktorze.
Dode_surprised: Niektórzy lekarze walą w przycisk, jakby był im winien pieniądze.
Dode: Walenie jest powolne. Ręka startuje późno, ląduje późno, a uderzenie dawno minęło.
-> END

=== Tap
Dode_happy: Lepiej stuknij: lekko i szybko, prosto w siódme uderzenie.
Dode: No dalej, stuknij dowolny klawisz. Pokażę ci, że usłyszałem.
Dode_happy: Delikatne dłonie, spokojne serca. Na oddział!
-> END

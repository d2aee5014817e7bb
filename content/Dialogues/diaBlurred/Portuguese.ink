INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Opening
Jorn: Capítulo um. A enfermaria à noite. A televisão está alta demais.
Jorn: Pronto. Desligada. Agora meu coração é a única coisa fazendo tique-taque.
-> END

=== Middle
Jorn: Os rostos ficam cinzentos quando desvio o olhar. Eu os escrevo antes que sumam.
Jorn: Ovela, na cama ao lado. Ela ronca em três por quatro.
-> END

=== Page
Jorn: Mais uma página. Uma médica que não vai para casa.
Jorn: Se eu mantiver o ritmo, as palavras ficam nítidas. Vamos tentar.
-> END

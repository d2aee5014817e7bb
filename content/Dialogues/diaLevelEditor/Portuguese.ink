INCLUDE CVFunctions.ink
VAR type = "Active"

=== Scene0
Dode_happy: Bip! Bem-vindo ao editor de fases. Eu sou o Dode e vou te fazer companhia neste plantão.
Dode: Uma fase é uma música e tudo o que acontece nas batidas dela. Cada aba à esquerda guarda um tipo de evento.
Dode: Vamos começar pelos pacientes. Clique no coração.
-> END

=== Scene1
Dode_happy: Essa é a aba de fileiras. Cada fileira é o monitor cardíaco de um paciente, e as batidas dele ficam aqui.
Dode: A grade ao lado é a linha do tempo. Os números no alto são compassos, e cada coluna é uma batida.
Dode: Clique na grade para colocar algo numa batida.
-> END

=== Scene2
Dode_happy: Isso mesmo! Um bloco pode ser arrastado, copiado e ajustado no painel de cima.
Dode: Aperte P para ouvir sua fase na prévia, ou clique no número de um compasso para tocar dali.
Dode_happy: Salve sempre. E se sentir saudade, eu sou o monitorzinho no painel do alto à esquerda. Boa criação!
-> END
